namespace Mizube.Harness;

/// <summary>Keeps the diagnostics for a test to read.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Info(string line) => Lines.Add(line);

    public void Error(string line, Exception? cause = null) => Errors.Add(cause is null ? line : $"{line}: {cause}");
}
