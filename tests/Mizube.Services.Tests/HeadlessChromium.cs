using System.Diagnostics;

namespace Mizube.Services.Tests;

/// <summary>Debian's Chromium without a window, in a profile of its own that ends with the page.</summary>
sealed class HeadlessChromium(string program)
{
    /// <summary>The environment variable that names the program, where "chromium" on the PATH is not the one.</summary>
    public const string Setting = "MIZUBE_CHROMIUM";

    /// <summary>Opens the page and returns the document that is shown once it has loaded, wherever the page led.</summary>
    public async Task<string> ShowAsync(string url)
    {
        var profile = Directory.CreateTempSubdirectory("mizube-chromium-").FullName;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] args =
        [
            "--headless", "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update",
            "--disable-sync", $"--user-data-dir={profile}", "--dump-dom", url,
        ];
        foreach (var arg in Environment.IsPrivilegedProcess ? ["--no-sandbox", .. args] : args) // Its sandbox refuses to run as root.
            start.ArgumentList.Add(arg);
        using var browser = Process.Start(start)!;
        try
        {
            var shown = browser.StandardOutput.ReadToEndAsync();
            var said = browser.StandardError.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await browser.WaitForExitAsync(patience.Token);
            Assert.True(browser.ExitCode == 0, $"Chromium failed: {await said}");
            return await shown;
        }
        finally
        {
            if (!browser.HasExited)
                browser.Kill(entireProcessTree: true);
            Directory.Delete(profile, recursive: true);
        }
    }
}
