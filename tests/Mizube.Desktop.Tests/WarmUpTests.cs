using System.Runtime.InteropServices;

namespace Mizube.Desktop.Tests;

public sealed class WarmUpTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-warm-up");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Calls into a library that no system has, as the engine's calls into the C library are on Windows.</summary>
    static class CallsIntoAMissingLibrary
    {
        [DllImport("no_such_library")]
        static extern int missing_function(int value);

        public static int Call() => missing_function(1);
    }

    [Fact]
    public void Passes_over_a_call_into_a_library_that_this_system_lacks()
    {
        WarmUp.Compile([typeof(CallsIntoAMissingLibrary)]);

        // The library is missing indeed, and the warm-up did not stop at it.
        Assert.Throws<DllNotFoundException>(() => CallsIntoAMissingLibrary.Call());
    }

    [Fact]
    public async Task A_fault_on_a_warm_up_thread_ends_nothing_and_is_one_line_in_the_log()
    {
        var warmUp = WarmUp.Run(() => throw new InvalidOperationException("the picture is damaged\nat its third path"));
        using (var log = new FileLog(folder.FullName))
        {
            WarmUp.Report(warmUp, log);
            await WhenWritten(log.FilePath).WaitAsync(TimeSpan.FromSeconds(30));
        }

        var line = Assert.Single(File.ReadAllLines(Path.Combine(folder.FullName, "log.txt")));
        Assert.Contains("the picture is damaged", line);
    }

    static async Task WhenWritten(string file)
    {
        while (!File.Exists(file) || new FileInfo(file).Length == 0)
            await Task.Delay(20);
    }
}
