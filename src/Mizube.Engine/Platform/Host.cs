namespace Mizube.Engine;

/// <summary>Everything that the game takes from the outside world. The window hands in the real things, a test its own.</summary>
public sealed class Host
{
    static Host? current;

    /// <summary>The host of the game that this process is running.</summary>
    public static Host Current
    {
        get => current ?? throw new InvalidOperationException("No game is running.");
        set => current = value;
    }

    public required ILog Log { get; init; }

    public required IStore Store { get; init; }

    public Mixer Audio { get; init; } = new();

    public Web Web { get; init; } = new(new NoWeb());

    /// <summary>Shows a web page to the player; the game calls it through <see cref="Link.Open"/>.</summary>
    public Action<Uri> Browser { get; init; } = _ => { };

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();
}
