namespace Mizube.Engine;

/// <summary>How a request ended.</summary>
public enum WebOutcome
{
    Success,

    /// <summary>No connection, a broken one, or a time-out.</summary>
    Unreachable,

    /// <summary>The server answered, but with an error status or with too much.</summary>
    Rejected,
}
