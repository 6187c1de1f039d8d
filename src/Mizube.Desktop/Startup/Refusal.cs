namespace Mizube.Desktop;

/// <summary>
/// The one way in which the game refuses to start: a line on stderr, in English for a terminal; the same reason in the game's own
/// Japanese in a message box, for a player who started it from an icon and has no terminal to read; and exit code 1.
/// </summary>
public static class Refusal
{
    public const int ExitCode = 1;

    /// <summary>Runs the start and gives its exit code; a crash is not a refusal, and goes on as the crash it is.</summary>
    public static int Guard(Func<int> start, TextWriter error, Action<string> showBox)
    {
        try
        {
            return start();
        }
        catch (Exception refusal) when (refusal is StartupException or StoreException)
        {
            error.WriteLine($"mizube: {refusal.Message.ReplaceLineEndings(" ")}");
            error.Flush();
            showBox(RefusalWords.Box(refusal is StartupException startup ? startup.ForPlayer : RefusalWords.For((StoreException)refusal)));
            return ExitCode;
        }
    }
}
