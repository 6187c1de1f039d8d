namespace Mizube.Engine;

/// <summary>A device that is offline: every request fails.</summary>
public sealed class NoWeb : IWeb
{
    public Task<WebAnswer> Send(WebRequest request) => Task.FromResult(WebAnswer.Unreachable("No connection"));
}
