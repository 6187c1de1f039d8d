using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>A web page in the browser of somebody who runs a server can neither store nor read anything through it.</summary>
public sealed class WebPageTests : IDisposable
{
    const string Save = "savedata/savedata.php";
    const string Missing = "### ERROR .... ###";

    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false });

    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-web-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public async Task OnlyTheHostNamesThatTheServerServesAreAnswered()
    {
        string[] named = ["--urls", "http://127.0.0.2:0", "--data-dir", Path.Combine(dataDir, "named")];
        await using var server = await GameServer.StartAsync([.. named, "--hosts", "fishing.example.org;[2001:db8::7]"]);
        var port = new Uri(server.Address).Port;
        (string Host, bool Served)[] cases =
        [
            ($"127.0.0.2:{port}", true), ($"127.0.0.1:{port}", true), ("localhost", true), ($"LocalHost:{port}", true),
            ($"[::1]:{port}", true), ("fishing.example.org", true), ("Fishing.Example.ORG:5443", true), ("[2001:db8::7]:5443", true),
            ("evil.example", false), ($"evil.example:{port}", false), ($"127.0.0.3:{port}", false), ($"[::2]:{port}", false),
            ("fishing.example.org.evil.example", false), ("sub.fishing.example.org", false),
        ];
        for (var i = 0; i < cases.Length; i++)
        {
            var (host, served) = cases[i];
            var answer = await Send(server.Address, Upload($"P,{i}"), host);
            Assert.True(answer == (served ? (200, "OK") : (400, "unknown host")), $"{host} was answered with {answer}");
        }

        // Without the setting, the loopback names and the addresses listened on are served, also those of Kestrel's own settings.
        await using var plain = await GameServer.StartAsync(
            ["--data-dir", Path.Combine(dataDir, "plain"), "--Kestrel:Endpoints:Web:Url", "http://127.0.0.3:0"]);
        Assert.Equal((400, "unknown host"), await Send(plain.Address, Upload("P,100"), host: "fishing.example.org"));
        Assert.Equal((400, "unknown host"), await Send(plain.Address, Upload("P,100"), host: "127.0.0.2"));
        Assert.Equal((200, "OK"), await Send(plain.Address, Upload("P,101")));
        Assert.StartsWith("http://127.0.0.3:", plain.Address);

        // A name with a scheme or a port would never be matched, so it stops the start.
        foreach (var mistyped in new[] { "https://fishing.example.org", "fishing.example.org:5443", "2001:db8::7", "*" })
            await Assert.ThrowsAsync<FormatException>(() => GameServer.StartAsync([.. named, "--hosts", mistyped]));

        for (var i = 0; i < cases.Length; i++)
            Assert.Equal(cases[i].Served, (await Send(server.Address, Get($"{Save}?mode=load&file=P,{i}"))).Text != Missing);
        Assert.Equal(Missing, (await Send(plain.Address, Get($"{Save}?mode=load&file=P,100"))).Text);
    }

    static HttpRequestMessage Get(string script) => new(HttpMethod.Get, script);

    static HttpRequestMessage Upload(string file) => new(HttpMethod.Post, Save)
    {
        Content = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["mode"] = "save",
            ["file"] = file,
            ["savedata_json"] = "{}",
            ["savedata_json_item"] = "{}",
        }),
    };

    /// <summary>Sends to the server at that address, naming it in the Host header as <paramref name="host"/> when given.</summary>
    static async Task<(int Status, string Text)> Send(string address, HttpRequestMessage request, string? host = null)
    {
        using (request)
        {
            request.RequestUri = new Uri(address + OnlineServices.ScriptRoot + request.RequestUri);
            request.Headers.Host = host;
            using var response = await Http.SendAsync(request);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
    }
}
