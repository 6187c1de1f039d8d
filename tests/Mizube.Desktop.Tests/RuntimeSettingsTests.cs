/*
 * Checks the game's garbage collector settings against the runtime itself: the names come from the
 * runtimeconfig.json beside the game's assembly, and each is searched for in the bytes of the core
 * runtime library that is running the tests.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Mizube.Desktop.Tests;

public sealed class RuntimeSettingsTests
{
    /// <summary>The runtime passes over a name that it does not know without a word, and the setting then does nothing.</summary>
    [Fact]
    public void Every_setting_of_the_collector_is_one_that_the_runtime_reads()
    {
        var settings = Path.ChangeExtension(typeof(Options).Assembly.Location, ".runtimeconfig.json");
        var properties = JsonNode.Parse(File.ReadAllText(settings))!["runtimeOptions"]!["configProperties"]!.AsObject();
        var runtime = Directory.GetFiles(RuntimeEnvironment.GetRuntimeDirectory())
            .Where(file => Path.GetFileNameWithoutExtension(file) is "libcoreclr" or "coreclr")
            .Select(File.ReadAllBytes)
            .Single();

        var collector = properties.Select(property => property.Key).Where(name => name.StartsWith("System.GC.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(collector);
        // The closing "\0" makes a match end where the stored name ends, so a name that is only
        // the beginning of a longer one fails. The library may hold its names in ASCII or in
        // UTF-16, and either counts.
        Assert.All(collector, name =>
            Assert.True(runtime.AsSpan().IndexOf(Encoding.ASCII.GetBytes(name + "\0")) >= 0 || runtime.AsSpan().IndexOf(Encoding.Unicode.GetBytes(name + "\0")) >= 0, name));
    }
}
