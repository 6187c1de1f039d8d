namespace Mizube.Lab;

/// <summary>Proves that the save outlives the death of its process at any moment, and damage to its file or its journal.</summary>
public static class KillsCommand
{
    const int Kills = 200, OneWhileStartingIn = 4, TriesPerDamage = 20, TriesPerBit = 100;
    const int Older = 1, BackedUp = 2, Newest = 3, Page = 4096;

    /// <summary>Each turns the bytes of save.db, given those of an older save of the same game, into those of a damaged one.</summary>
    static readonly (string Name, int Tries, Func<byte[], byte[], byte[]> Damage)[] Damages =
    [
        ("emptied", TriesPerDamage, (_, _) => []),
        ("cut off anywhere", TriesPerDamage, (file, _) => CutAnywhere(file)),
        ("cut off at a page", TriesPerDamage, (file, _) => file[..(Random.Shared.Next(file.Length / Page) * Page)]),
        ("header overwritten", TriesPerDamage, (file, _) => Overwrite(file, 0, Noise(100))),
        ("a page zeroed", TriesPerDamage, (file, _) => Overwrite(file, Random.Shared.Next(file.Length / Page) * Page, new byte[Page])),
        ("noise anywhere", TriesPerDamage, (file, _) => Overwrite(file, Random.Shared.Next(file.Length - 512), Noise(512))),
        ("one bit flipped", TriesPerBit, (file, _) => FlipBits(file, 1)),
        ("put back to an older save", TriesPerDamage, (_, older) => older),
    ];

    /// <summary>Each does to the journal that a kill left beside save.db what a lost or damaged disk might.</summary>
    static readonly (string Name, Action<string> Damage)[] JournalDamages =
    [
        ("lost", File.Delete),
        ("cut off anywhere", journal => File.WriteAllBytes(journal, CutAnywhere(File.ReadAllBytes(journal)))),
        ("bits flipped", journal => File.WriteAllBytes(journal, FlipBits(File.ReadAllBytes(journal), 4))),
    ];

    public static int Run(string[] args)
    {
        if (args is [Victim.Option, var folder])
            return Victim.Live(folder);

        using var scratch = new ScratchFolder();
        var met = SurvivesKills(Path.Combine(scratch.Path, "killed"));
        foreach (var (name, tries, damage) in Damages)
            met &= SurvivesDamage(Path.Combine(scratch.Path, "damaged"), name, tries, damage);
        return met ? 0 : 1;
    }

    /// <summary>
    /// After each kill the next start is tried twice: on the files as the kill left them, and with the journal damaged as well.
    /// A save that a kill cut off between its commit and its acknowledgement is in the journal alone until a start folds it in:
    /// the journal's damage may cost that one, but never one that a game showed or acknowledged.
    /// </summary>
    static bool SurvivesKills(string folder)
    {
        using (NumberedSave.Open(folder))
            NumberedSave.Save(0);

        var (kept, shown, sound, beforeSaving, unacknowledged, starting) = (0, 0, 0, 0, 0, TimeSpan.Zero);
        var (journals, journalsSound, journalsTold) = (0, 0, 0);
        for (var kill = 1; kill <= Kills; kill++)
        {
            var last = Victim.Kill(folder, whileStarting: kill % OneWhileStartingIn == 0, ref starting);
            var acknowledged = last ?? kept;
            shown = last ?? shown;
            var (loaded, told) = LoadCopyOf(folder, journalDamage: null);
            if (loaded >= acknowledged && !told)
                sound++;
            else
                Console.WriteLine($"  kill {kill}: save {acknowledged} was acknowledged, the next start loads {Named(loaded, told)}");
            beforeSaving += last is null ? 1 : 0;
            unacknowledged += loaded > acknowledged ? 1 : 0;
            kept = loaded ?? kept;

            if (!File.Exists(Path.Combine(folder, "save.db-wal")))
                continue;
            var (journal, damage) = JournalDamages[kill % JournalDamages.Length];
            var (loadedOver, toldOver) = LoadCopyOf(folder, damage);
            journals++;
            if (loadedOver >= shown && !toldOver)
                journalsSound++;
            else if (loadedOver is not null && toldOver)
                journalsTold++;
            else
                Console.WriteLine($"  kill {kill}, journal {journal}: save {shown} was shown, the next start loads {Named(loadedOver, toldOver)}");
        }
        Console.WriteLine($"kills: {kept} saves; {beforeSaving} kills fell into a start, {unacknowledged} between a commit and its acknowledgement");
        return Target.Check(sound == Kills, $"{sound} of {Kills} next starts load a whole save, no older than the last one acknowledged")
            & Target.Check(
                journalsSound + journalsTold == journals,
                $"with the journal also lost, cut or flipped: of {journals}, {journalsSound} load a whole save no older than the last one shown, {journalsTold} fall back to the backup and say so");
    }

    static string Named(int? loaded, bool told) => $"{loaded?.ToString() ?? "no whole save"}{(told ? ", and says so" : " without a word")}";

    /// <summary>The folder itself stays as the kill left it, so that the next process may be killed while it recovers.</summary>
    static (int? Loaded, bool Told) LoadCopyOf(string folder, Action<string>? journalDamage)
    {
        var copy = Directory.CreateDirectory(folder + "-copy");
        foreach (var file in new DirectoryInfo(folder).GetFiles())
            file.CopyTo(Path.Combine(copy.FullName, file.Name));
        journalDamage?.Invoke(Path.Combine(copy.FullName, "save.db-wal"));
        NumberedSave.Open(copy.FullName).Dispose();
        copy.Delete(recursive: true);
        return (NumberedSave.Loaded, my.save_notices.Count > 0);
    }

    /// <summary>A start after the damage must load the backup and say so, or load exactly what was saved last and say nothing.</summary>
    static bool SurvivesDamage(string folder, string name, int tries, Func<byte[], byte[], byte[]> damage)
    {
        var file = Path.Combine(folder, "save.db");
        var (restored, unharmed) = (0, 0);
        for (var i = 0; i < tries; i++)
        {
            byte[] older;
            using (NumberedSave.Open(folder))
            {
                NumberedSave.Save(Older);
                older = File.ReadAllBytes(file);
                NumberedSave.Save(BackedUp);
            }
            (string, string) saved;
            using (var store = NumberedSave.Open(folder))
            {
                NumberedSave.Save(Newest);
                saved = (store.Get("player"), store.Get("item"));
            }
            File.WriteAllBytes(file, damage(File.ReadAllBytes(file), older));

            using (var store = NumberedSave.Open(folder))
            {
                var (loaded, told, whole) = (NumberedSave.Loaded, my.save_notices.Count > 0, (store.Get("player"), store.Get("item")) == saved);
                var savesAgain = NumberedSave.Save(Newest + 1);
                restored += loaded == BackedUp && told && savesAgain ? 1 : 0;
                unharmed += loaded == Newest && !told && whole && savesAgain ? 1 : 0;
            }
            Directory.Delete(folder, recursive: true);
        }
        return Target.Check(
            restored + unharmed == tries,
            $"save.db {name}: of {tries}, {restored} fall back to the backup and say so, {unharmed} lost only unused bytes");
    }

    static byte[] CutAnywhere(byte[] file) => file[..Random.Shared.Next(file.Length)];

    static byte[] Noise(int length) => System.Security.Cryptography.RandomNumberGenerator.GetBytes(length);

    static byte[] Overwrite(byte[] file, int at, byte[] bytes)
    {
        bytes.CopyTo(file, at);
        return file;
    }

    static byte[] FlipBits(byte[] file, int bits)
    {
        for (var bit = 0; bit < bits && file.Length > 0; bit++)
            file[Random.Shared.Next(file.Length)] ^= (byte)(1 << Random.Shared.Next(8));
        return file;
    }
}
