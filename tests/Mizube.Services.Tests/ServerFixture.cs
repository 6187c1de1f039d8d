using Microsoft.Extensions.Time.Testing;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>Gives each test a real server on loopback, an empty data folder and a clock that stands at noon.</summary>
public abstract class ServerFixture : IAsyncLifetime
{
    protected const string Noon = "2026/06/01 12:00:00";

    protected static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };

    GameServer? server;

    protected string DataDir { get; } = Directory.CreateTempSubdirectory("mizube-server-").FullName;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 3, 0, 0, TimeSpan.Zero));

    protected string Address { get; set; } = "";

    protected OnlineServices Services => server!.Services;

    public virtual async Task InitializeAsync()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), null, null));
        server = await GameServer.StartOnLoopbackAsync(DataDir, Clock);
        Address = server.Address;
    }

    public async Task DisposeAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        Directory.Delete(DataDir, recursive: true);
    }

    protected static string PlayData(string place = "池") => $"5,3000,3100,3200,0,7100,7200,7300,7400,7500,7600,0,{place},7800,7900,7910";

    protected static string[] Rows(string answer) => answer.Split("<br>", StringSplitOptions.RemoveEmptyEntries);

    protected static string[] Column(string answer, int field) => [.. Rows(answer).Select(row => row.Split(',')[field])];

    /// <summary>A GET, or a POST when there is a form.</summary>
    protected async Task<Answer> Ask(string url, Dictionary<string, string>? form = null)
    {
        url = Address + "/html/game/app/hona_velk/" + url;
        using var response = await (form is null ? Http.GetAsync(url) : Http.PostAsync(url, new FormUrlEncodedContent(form)));
        return new((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    protected async Task<string> Get(string url)
    {
        var answer = await Ask(url);
        Assert.True(answer.IsOk, answer.ToString());
        return answer.Text;
    }

    protected Task<string> Report(string scriptAndMode, string name, int score = 0, string place = "池") =>
        Get($"{scriptAndMode}&name={Uri.EscapeDataString(name)}&pass=7&score={score}&playdata={PlayData(place)}");

    protected Task<Answer> Upload(string file, string player, string items) =>
        Ask("savedata/savedata.php", new() { ["mode"] = "save", ["file"] = file, ["savedata_json"] = player, ["savedata_json_item"] = items });
}
