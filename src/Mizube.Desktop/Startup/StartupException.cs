namespace Mizube.Desktop;

/// <summary>A reason why the game cannot start, in one line that the player can act on.</summary>
/// <param name="forPlayer">The same reason in the box's Japanese, after the opening that every box shares (<see cref="RefusalWords"/>).</param>
public sealed class StartupException(string message, string forPlayer) : Exception(message)
{
    /// <summary>For the developers' tools, which run in a terminal and show no box.</summary>
    public StartupException(string message)
        : this(message, message)
    {
    }

    public string ForPlayer { get; } = forPlayer;
}
