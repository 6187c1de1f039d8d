namespace Mizube.Engine;

/// <summary>
/// The files of a data folder's save: held for one game through <see cref="FolderLock"/>, with the names of save.db and its copies,
/// the moves that set a save aside, and the mode that keeps them the user's alone.
/// </summary>
sealed class SaveFolder : IDisposable
{
    public const string BackupLabel = "backup";

    /// <summary>
    /// The endings of the files that SQLite keeps beside a database: the write-ahead journal and its shared memory, and the rollback
    /// journal of a database that is not yet in write-ahead mode.
    /// </summary>
    public const string WriteAhead = "-wal", SharedMemory = "-shm", Rollback = "-journal";

    /// <summary>The endings of a database's journal, which belongs to it and must move with it.</summary>
    static readonly string[] JournalEndings = [WriteAhead, SharedMemory, Rollback];

    readonly string folder;
    readonly FolderLock folderLock;

    /// <exception cref="StoreException">The folder cannot be written, or another game is using it.</exception>
    public SaveFolder(string folder)
    {
        this.folder = folder;
        folderLock = FolderLock.Take(folder);
    }

    public string Save => Path.Combine(folder, "save.db");

    public string Backup => Copy(BackupLabel);

    /// <summary>Whether save.db has a journal beside it.</summary>
    public bool HasJournal => JournalEndings.Any(ending => File.Exists(Save + ending));

    public string Copy(string label) => Path.Combine(folder, $"save.{label}.db");

    /// <summary>The first numbered copy of the label that is not there yet, so that no copy is ever overwritten.</summary>
    public string FreeCopy(string label) =>
        Enumerable.Range(1, int.MaxValue).Select(number => Copy($"{label}-{number}")).First(path => !File.Exists(path));

    /// <summary>Moves save.db and its journal to <paramref name="aside"/>, and puts the file <paramref name="replacement"/>, if any, in its place.</summary>
    public void SetAside(string aside, string? replacement)
    {
        foreach (var ending in JournalEndings.Where(ending => File.Exists(Save + ending)))
            File.Move(Save + ending, aside + ending);

        // In one step: a kill between two moves would leave no save.db, which is taken for the wish to start a new game.
        if (replacement is not null)
            File.Replace(replacement, Save, aside);
        else
            File.Move(Save, aside);
    }

    /// <summary>A save holds the player's pass, so its files are for the user alone.</summary>
    public static void MakePrivate(string file)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public static bool HoldsAnything(string file) => File.Exists(file) && new FileInfo(file).Length > 0;

    public void Dispose() => folderLock.Dispose();
}
