using System.Diagnostics;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>The server starts only with options that it knows, each with its value, in whatever form they are written.</summary>
public sealed class ServerOptionsTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-options-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    // The options after those that every case starts with, and what the line says of them before it lists the options. Each
    // unknown one, and each without its value, used to start a server that answered as if nothing had been said; a number that
    // could not be read was refused without the list.
    [Theory]
    [InlineData("--moved-saves-mibs 5", "unknown option --moved-saves-mibs;")]
    [InlineData("--moved-saves-mibs=5", "unknown option --moved-saves-mibs;")]
    [InlineData("/moved-saves-mibs 5", "unknown option /moved-saves-mibs;")]
    [InlineData("moved-saves-mibs=5", "unknown option moved-saves-mibs;")]
    [InlineData("-m 5", "unknown option -m;")]
    [InlineData("--moved-saves-mibs", "unknown option --moved-saves-mibs;")]
    [InlineData("--environment Development", "unknown option --environment;")]
    [InlineData("--Kestrel 5", "unknown option --Kestrel;")]
    [InlineData("--Kestrel:Limits:MaxRequestBodySize 1", "unknown option --Kestrel:Limits:MaxRequestBodySize;")]
    [InlineData("--Kestrel:Certificate:Default:Path /cert.pem", "unknown option --Kestrel:Certificate:Default:Path;")]
    [InlineData("--Kestrel:Certificates: 5", "unknown option --Kestrel:Certificates:;")]
    [InlineData("--moved-saves-mib", "--moved-saves-mib needs a value;")]
    [InlineData("--moved-saves-mib --hosts fishing.example.org", "--moved-saves-mib needs a value;")]
    [InlineData("--moved-saves-mib=", "--moved-saves-mib needs a value;")]
    [InlineData("--hosts fishing.example.org stray", "unknown option stray;")]
    [InlineData("--moved-saves-mib lots", "--moved-saves-mib takes a whole number")]
    [InlineData("--connections-per-address=many", "--connections-per-address takes a whole number")]
    [InlineData("--Database-Mib=x", "--database-mib takes a whole number")]
    public async Task AnOptionThatIsUnknownHasNoValueOrIsNoNumberEndsTheStartWithOneLine(string options, string said)
    {
        var folder = Path.Combine(dataDir, "data");
        var (exit, output, error) = await RunAsync(["--urls", "http://127.0.0.1:0", "--data-dir", folder, .. options.Split(' ')]);
        Assert.Equal(1, exit);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The server cannot start: {said}", line);
        Assert.EndsWith("[--Kestrel:SETTING VALUE]", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder), "the refused start made the data folder");
    }

    // Starts that fail past the options: each used to end in a stack trace and exit code 134.
    [Theory]
    [InlineData("--urls https://127.0.0.1:0")] // No certificate.
    [InlineData("--urls http://127.0.0.1:99999")]
    public async Task AStartThatFailsEndsWithOneLineAndExitCodeOne(string options)
    {
        var (exit, output, error) = await RunAsync(["--data-dir", Path.Combine(dataDir, "data"), .. options.Split(' ')]);
        Assert.Equal(1, exit);
        Assert.Equal("", output);
        Assert.StartsWith("The server cannot start: ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact(Timeout = 30_000)]
    public async Task TheOptionsThatItKnowsAreTakenInEveryFormThatTheHostReads()
    {
        var folder = Path.Combine(dataDir, "data");
        await using var server = await GameServer.StartAsync(
            ["--URLS=http://127.0.0.1:0", "/data-dir", folder, "hosts=fishing.example.org", "--moved-saves-mib=10", "--connections-per-address", "0",
                "--database-mib", "64", "--Kestrel:EndpointDefaults:Protocols", "Http1"]);
        Assert.Equal(folder, server.DataDir);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{server.Address}{OnlineServices.ScriptRoot}mail.php?mode=mail&name=A&pass=1");
        request.Headers.Host = "fishing.example.org";
        Assert.Equal(200, (int)(await http.SendAsync(request)).StatusCode);
    }

    /// <summary>Runs the server's program to its end, or kills it after 20 seconds.</summary>
    static async Task<(int Exit, string Output, string Error)> RunAsync(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])[typeof(GameServer).Assembly.Location, .. args])
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            var (output, error) = (process.StandardOutput.ReadToEndAsync(deadline.Token), process.StandardError.ReadToEndAsync(deadline.Token));
            await process.WaitForExitAsync(deadline.Token);
            return (process.ExitCode, await output, await error);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
        }
    }
}
