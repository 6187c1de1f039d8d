namespace Mizube.Engine;

/// <summary>
/// Which of a save's shared-memory and write-ahead files were missing when a start began, so that a start that is refused can
/// remove those that it made. SQLite gives them the mode of the save, and ones made beside a read-only save would refuse every
/// later start, after the save itself was made writable again. A start writes nothing of its own into them; a rollback journal,
/// which may hold the only trace of a half-written save, is not one of them.
/// </summary>
sealed class JournalsBefore(string save)
{
    static readonly string[] Endings = [SaveFolder.WriteAhead, SaveFolder.SharedMemory];

    readonly string[] missing = [.. Endings.Where(ending => !File.Exists(save + ending))];

    readonly string save = save;

    /// <summary>Once the save's connections are closed, and while the folder is still held, so that no other game is using them.</summary>
    public void RemoveThoseMadeSince()
    {
        foreach (var ending in missing)
        {
            try
            {
                File.Delete(save + ending);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // This would only hide the refusal that follows, which tells the player what to mend.
            }
        }
    }
}
