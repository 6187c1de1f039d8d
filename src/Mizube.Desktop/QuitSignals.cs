using System.Runtime.InteropServices;

namespace Mizube.Desktop;

/// <summary>
/// Takes the signals with which the system asks a program to end, so that the game ends as when its window is closed: the
/// loop returns and the save is closed, where the runtime would otherwise end the process with the save still open. Only the
/// first is taken: should closing hang, a second one ends the process at once, as the runtime ends it.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Taken = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] registrations;
    volatile string? received;

    public QuitSignals() => registrations = [.. Taken.Select(signal => PosixSignalRegistration.Create(signal, Take))];

    /// <summary>The name of the first signal that came, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void Take(PosixSignalContext context) =>
        context.Cancel = Interlocked.CompareExchange(ref received, context.Signal.ToString(), null) is null;
}
