/*
 * Runs the file log against a real scratch folder to show that its size stays bounded, that a
 * repeated error takes one line, and that a failed write costs just its own line.
 */
namespace Mizube.Engine.Tests;

public sealed class FileLogTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_stays_bounded_across_runs_and_keeps_the_newest_lines()
    {
        for (var run = 0; run < 30; run++)
        {
            using var log = new FileLog(folder.Path, maxBytes: 5000);
            log.Info(new string('x', 100_000));
            log.Info($"run {run}");
        }

        // Thirty runs hand over some 3,000,000 characters, so a folder within 10,000 bytes, twice
        // maxBytes, shows that old text was dropped.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(file => file.Length), 5000, 10_000);
        Assert.EndsWith("run 29\n", File.ReadAllText(Path.Combine(folder.Path, "log.txt")));
    }

    [Fact]
    public void An_error_on_every_frame_is_written_once()
    {
        var log = new FileLog(folder.Path);
        for (var frame = 0; frame < 100; frame++)
            log.Error("fish_c", new InvalidOperationException("no pond"));
        log.Dispose();

        Assert.Contains("no pond", Assert.Single(File.ReadAllLines(log.FilePath)));
    }

    [Fact]
    public void A_line_that_cannot_be_written_is_lost_and_the_next_is_tried()
    {
        var gone = Path.Combine(folder.Path, "gone");
        // Nothing has made this folder yet, so the first line has nowhere to go.
        var log = new FileLog(gone);
        log.Info("lost");
        Directory.CreateDirectory(gone);
        log.Info("kept");
        log.Dispose();

        Assert.EndsWith("kept", Assert.Single(File.ReadAllLines(log.FilePath)));
    }
}
