namespace Mizube.Harness;

/// <summary>A new, empty folder that is removed with all in it when it is disposed.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("mizube-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
