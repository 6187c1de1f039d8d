namespace Mizube.Harness;

/// <summary>A line to the server that can be made slow, or made to answer in the server's place.</summary>
public sealed class FaultyWeb(IWeb beyond) : IWeb
{
    TaskCompletionSource? gate;

    public List<WebRequest> Requests { get; } = [];

    /// <summary>Answers a request instead of the server, or lets it through with null.</summary>
    public Func<WebRequest, WebAnswer?> Intercept { get; set; } = _ => null;

    /// <summary>Keeps the answers to the requests from now on waiting.</summary>
    public void Stall() => gate = new();

    public void Flow()
    {
        gate?.SetResult();
        gate = null;
    }

    public async Task<WebAnswer> Send(WebRequest request)
    {
        Requests.Add(request);
        var wait = gate?.Task ?? Task.CompletedTask;
        var answer = Intercept(request) ?? await beyond.Send(request).ConfigureAwait(false);
        await wait.ConfigureAwait(false);
        return answer;
    }
}
