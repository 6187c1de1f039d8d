namespace Mizube.Engine;

/// <summary>The store cannot be opened. The message is one line, written for the player.</summary>
public sealed class StoreException(string message, Exception cause) : Exception(message, cause);
