using Microsoft.Net.Http.Headers;

namespace Mizube.Server;

/// <summary>
/// Tells a request that a web page made. The game sends neither header; a browser sends Origin with every form post and
/// cross-origin fetch, and Sec-Fetch-Site to loopback and https with everything but an address typed by the user ("none").
/// Any page could otherwise post a save or take a player's mail from the browser of someone who runs a server.
/// </summary>
static class WebPageRequest
{
    public const string Refusal = "requests from web pages are refused";

    public static bool IsFrom(HttpRequest request) =>
        request.Headers.ContainsKey(HeaderNames.Origin)
        || request.Headers.TryGetValue("Sec-Fetch-Site", out var site) && site != "none";
}
