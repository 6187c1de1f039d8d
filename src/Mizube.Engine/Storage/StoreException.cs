namespace Mizube.Engine;

/// <summary>The store cannot be opened. The message is one line, written for the player.</summary>
/// <param name="path">The data folder, or save.db where the fault is its own.</param>
public sealed class StoreException(StoreFault fault, string path, string message, Exception cause) : Exception(message, cause)
{
    public StoreFault Fault { get; } = fault;

    public string Path { get; } = path;
}
