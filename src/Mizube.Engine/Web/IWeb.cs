namespace Mizube.Engine;

/// <summary>Whatever answers the game's requests: the network, the server's scripts in this process, or a test.</summary>
public interface IWeb
{
    /// <summary>Returns at once and never throws: a failure is an answer too.</summary>
    Task<WebAnswer> Send(WebRequest request);
}
