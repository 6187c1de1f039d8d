namespace Mizube.Lab;

/// <summary>Where the monkey has been, over all rounds: a clean soak proves nothing about a screen that it never reached.</summary>
sealed class Coverage
{
    readonly Dictionary<string, int> screens = Screens.All.ToDictionary(screen => screen.Name, _ => 0);
    readonly SortedDictionary<string, int> groups = new(StringComparer.Ordinal);
    readonly HashSet<string> controls = [];
    long presses;

    public List<string> Saves { get; } = [];

    public void NotePress(string control)
    {
        presses++;
        controls.Add(control);
        groups[my.sel_group] = groups.GetValueOrDefault(my.sel_group) + 1;
        foreach (var screen in Screens.Open)
            screens[screen]++;
    }

    public void Print()
    {
        Console.WriteLine($"rounds by save: {Listed(Saves.CountBy(name => name))}");
        Console.WriteLine($"{presses} presses on {controls.Count} kinds of control");
        Console.WriteLine($"presses by screen: {Listed(screens.Where(screen => screen.Value > 0))}");
        Console.WriteLine($"presses by menu group: {Listed(groups.Where(group => group.Key != ""))}");
        var missed = screens.Where(screen => screen.Value == 0).Select(screen => screen.Key);
        Console.WriteLine($"screens not reached: {string.Join(", ", missed.DefaultIfEmpty("none"))}");
    }

    static string Listed(IEnumerable<KeyValuePair<string, int>> counts) => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));
}
