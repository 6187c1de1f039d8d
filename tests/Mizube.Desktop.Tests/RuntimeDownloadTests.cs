using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Mizube.Desktop.Tests;

/// <summary>The runtimes that a build of the game fetches beside its packages, as the SDK works them out from the project files.</summary>
public sealed class RuntimeDownloadTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    public async Task Only_a_build_for_a_named_system_fetches_its_runtime(string? system)
    {
        var runtimes = (await Downloads(system)).Where(package => package.StartsWith("Microsoft.NETCore.App.Runtime.", StringComparison.Ordinal));

        if (system is null)
            Assert.Empty(runtimes);
        else
            Assert.Contains($"Microsoft.NETCore.App.Runtime.{system}", runtimes);
    }

    /// <summary>The packages that a restore of the game's project would download without referring to them.</summary>
    static async Task<List<string>> Downloads(string? system)
    {
        var project = Path.Combine(Path.GetDirectoryName(Content.Root)!, "src", "Mizube.Desktop", "Mizube.Desktop.csproj");
        string[] arguments = ["msbuild", project, "-t:ProcessFrameworkReferences", "-getItem:PackageDownload", "-p:Configuration=Release"];
        var start = new ProcessStartInfo("dotnet", system is null ? arguments : [.. arguments, $"-p:RuntimeIdentifier={system}"])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        try
        {
            var output = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.Equal(0, process.ExitCode);
            var items = JsonNode.Parse(output)!["Items"]!["PackageDownload"]?.AsArray() ?? [];
            return [.. items.Select(item => (string)item!["Identity"]!)];
        }
        finally
        {
            process.Kill();
        }
    }
}
