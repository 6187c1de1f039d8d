namespace Mizube.Desktop;

/// <summary>The command line.</summary>
public sealed record Options(string? DataDir = null, string? Server = null, bool Help = false)
{
    public const string Usage = "usage: ./play [--data-dir DIR] [--server URL]";

    /// <summary>The same in the game's own words, for a box.</summary>
    public const string UsageForPlayer =
        "ゲームのプログラムのあとに、次の指定を続けられます\n\n--data-dir DIR\nセーブを置くフォルダを選びます\n\n--server URL\nつなぐサーバーのアドレスを選びます";

    /// <summary>
    /// Tells the usage, as --help asks: on stdout, and in a box where the game has no console to print to, as the Windows folder's
    /// program of Windows' desktop has none.
    /// </summary>
    public static void TellUsage(TextWriter output, Action<string> showBox, bool hasConsole)
    {
        output.WriteLine(Usage);
        if (!hasConsole)
            showBox(UsageForPlayer);
    }

    public static Options Parse(string[] args)
    {
        var options = new Options();
        for (var rest = new Queue<string>(args); rest.TryDequeue(out var option);)
        {
            string Value() => rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
                ? value
                : throw new StartupException($"{option} needs a value; {Usage}", RefusalWords.NoValue(option));

            options = option switch
            {
                "--data-dir" => options with { DataDir = Value() },
                "--server" => options with { Server = Value() },
                "--help" or "-h" => options with { Help = true },
                _ => throw new StartupException($"unknown option {option}; {Usage}", RefusalWords.UnknownOption(option)),
            };
        }
        return options;
    }
}
