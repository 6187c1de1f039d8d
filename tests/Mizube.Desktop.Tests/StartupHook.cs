using Mizube.Desktop;

/// <summary>
/// Run by the runtime before the game's own start when a test names this assembly as a startup hook: it stands for a game whose
/// closing hangs once the first quit signal has come, or, told to be bare, for one that takes no signals at all.
/// </summary>
static class StartupHook
{
    public const string Mode = "MIZUBE_SIGNALS_CHILD", Bare = "bare", Ready = "ready", Closing = "closing";

    public static void Initialize()
    {
        using var signals = Environment.GetEnvironmentVariable(Mode) == Bare ? null : new QuitSignals();
        Console.WriteLine(Ready);
        while (signals is not null && signals.Received is null)
            Thread.Sleep(10);
        Console.WriteLine(Closing);
        Thread.Sleep(Timeout.Infinite);
    }
}
