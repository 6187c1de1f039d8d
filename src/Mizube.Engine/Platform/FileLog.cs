using System.Globalization;
using System.Text;

namespace Mizube.Engine;

/// <summary>The log in the data folder. A full log.txt replaces log.old.txt, so the two never hold more than twice the limit.</summary>
public sealed class FileLog(string folder, int maxBytes = 512 << 10) : ILog, IDisposable
{
    const int MaxEntryLength = 4000;

    readonly Lock gate = new();
    FileStream? stream;
    string? lastError;

    public string FilePath { get; } = Path.Combine(folder, "log.txt");

    public void Info(string line) => Write("info ", line);

    /// <summary>An error that comes back on every frame is written once, or it would push out the lines that led to it.</summary>
    public void Error(string line, Exception? cause = null)
    {
        var text = cause is null ? line : $"{line}: {cause}";
        if (Interlocked.Exchange(ref lastError, text) != text)
            Write("ERROR", text);
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    void Write(string level, string text)
    {
        var body = (text.Length > MaxEntryLength ? text[..MaxEntryLength] + "…" : text).ReplaceLineEndings("\n    ");
        var entry = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:s} {level} {body}\n"));
        lock (gate)
        {
            try
            {
                if (Open().Position + entry.Length > maxBytes)
                {
                    Close();
                    File.Move(FilePath, Path.ChangeExtension(FilePath, ".old.txt"), overwrite: true);
                }
                Open().Write(entry);
            }
            catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
            {
                Close(); // A full disk costs the line, not the game; the next line tries again.
            }
        }
    }

    /// <summary>Unbuffered, so that the last lines before a crash are there.</summary>
    FileStream Open() => stream ??= new(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
