
namespace Mizube.Desktop.Tests;

/// <summary>The game copied away from the clone, as a published folder is, with or without its content beside it.</summary>
public sealed class CopiedGameTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-copy");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Without_its_content_it_refuses_to_start_and_names_where_it_looked()
    {
        var program = CopyOfTheGame(withContent: false);

        var line = await Refusal(program);

        Assert.StartsWith("mizube: the game's pictures are missing: there is no folder content holding them in ", line);
        Assert.Contains($" {program} or in any folder above it", line);
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "data")), "a refused start leaves no data folder behind");
    }

    [Fact]
    public async Task With_its_content_beside_the_program_it_gets_as_far_as_the_window()
    {
        if (!OperatingSystem.IsLinux())
            return; // Elsewhere there is always a display, and the game would open.

        Assert.Contains("no display", await Refusal(CopyOfTheGame(withContent: true)));
    }

    string CopyOfTheGame(bool withContent)
    {
        var program = Path.Combine(folder.FullName, "game");
        Copy(AppContext.BaseDirectory, program);
        if (withContent)
            Copy(Content.Root, Path.Combine(program, "content"));
        return program;
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Runs the copied program with no display, and gives the one line with which it must fail.</summary>
    async Task<string> Refusal(string program)
    {
        var (exitCode, line) = await RefusedProgram.RunAsync(folder.FullName, "dotnet", [Path.Combine(program, "Mizube.Desktop.dll"), "--data-dir", "data"]);
        Assert.Equal(1, exitCode);
        return line;
    }
}
