namespace Mizube.Engine;

/// <summary>Where diagnostics go. No line of it reaches the player.</summary>
public interface ILog
{
    void Info(string line);

    /// <summary>Something is wrong with the game's data or code, and the game goes on without it.</summary>
    void Error(string line, Exception? cause = null);
}
