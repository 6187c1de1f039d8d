/*
 * Carries out a web request with HttpClient and turns every outcome into a WebAnswer. Send moves
 * the work to the thread pool, where Exchange picks a client, sends the message and reads the
 * body. Whatever Exchange throws is caught in Send and put into words by Failure, so callers get
 * an answer rather than a faulted task. Both clients are shared by all requests and last until
 * Dispose.
 */
using System.Text;

namespace Mizube.Engine;

/// <summary>Sends requests over the network. Certificates are always checked, and redirects are not followed.</summary>
public sealed class HttpWeb : IWeb, IDisposable
{
    readonly HttpClient remote = Client(useProxy: true);

    /// <summary>Plain http to this machine must not leave it through a proxy.</summary>
    readonly HttpClient loopback = Client(useProxy: false);

    // On the thread pool, because even starting a request can take longer than a frame.
    public Task<WebAnswer> Send(WebRequest request) => Task.Run(async () =>
    {
        try
        {
            // Awaited here, not just returned, so that a failure inside Exchange is raised within
            // this try.
            return await Exchange(request);
        }
        catch (Exception cause)
        {
            return Failure(cause);
        }
    });

    public void Dispose()
    {
        remote.Dispose();
        loopback.Dispose();
    }

    static HttpClient Client(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false, UseCookies = false });

    async Task<WebAnswer> Exchange(WebRequest request)
    {
        var url = new Uri(request.Url);
        // One clock covers both sending and reading the body; when it runs out, the cancellation
        // reaches Failure as a time-out.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(request.Timeout));
        using var message = new HttpRequestMessage(request.Form is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (request.Form is { } form)
            message.Content = new StringContent(WebRequest.Encode(form), Encoding.UTF8, "application/x-www-form-urlencoded");

        var client = url.IsLoopback ? loopback : remote;
        // Returns once the headers are in, so an error status is answered without reading its body
        // and the size limit below can apply.
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        // With redirects off, a 302 also ends here, as "HTTP 302".
        if (!response.IsSuccessStatusCode)
            return WebAnswer.Rejected($"HTTP {(int)response.StatusCode}");

        // Beyond the limit this throws ConfigurationLimitExceeded, which becomes "Answer too
        // large"; the read below then takes the buffered bytes.
        await response.Content.LoadIntoBufferAsync(request.MaxAnswerBytes, timeout.Token);
        return WebAnswer.Success(Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(timeout.Token)));
    }

    /// <summary>In our own words: an exception's message may quote the address or the peer.</summary>
    static WebAnswer Failure(Exception cause) => cause switch
    {
        OperationCanceledException => WebAnswer.Unreachable("Request timed out"),
        HttpRequestException { HttpRequestError: var error } => error switch
        {
            HttpRequestError.NameResolutionError => WebAnswer.Unreachable("Server not found"),
            HttpRequestError.ConnectionError => WebAnswer.Unreachable("Cannot connect to the server"),
            HttpRequestError.SecureConnectionError => WebAnswer.Unreachable("No secure connection"),
            HttpRequestError.ConfigurationLimitExceeded => WebAnswer.Rejected("Answer too large"),
            HttpRequestError.InvalidResponse => WebAnswer.Rejected("Unreadable answer"),
            _ => WebAnswer.Unreachable("Connection lost"),
        },
        UriFormatException or NotSupportedException => WebAnswer.Unreachable("Bad server address"),
        _ => WebAnswer.Unreachable("Connection lost"),
    };
}
