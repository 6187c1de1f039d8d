using Mizube.Lab;

// The developers' tool. Each command takes the arguments after its name and returns the exit code.
(string Name, string Usage, Func<string[], int> Run)[] commands =
[
    ("bench", BenchCommand.Usage, BenchCommand.Run),
    ("playtest", PlaytestCommand.Usage, PlaytestCommand.Run),
    ("kills", "", KillsCommand.Run),
    (ProbeCommand.Name, ProbeCommand.Usage, ProbeCommand.Run),
    ("save", SaveCommand.Usage, SaveCommand.Run),
    ("shots", "DIR [NAME]", ShotsCommand.Run),
    ("soak", SoakCommand.Usage, SoakCommand.Run),
    ("sounds", "", SoundsCommand.Run),
];

if (args.Length > 0 && Array.Find(commands, command => command.Name == args[0]).Run is { } run)
    return run(args[1..]);

Console.Error.WriteLine("usage:");
foreach (var (name, usage, _) in commands)
    Console.Error.WriteLine($"  ./lab {name} {usage}");
return 2;
