namespace Mizube.Lab;

/// <summary>Proves that the save outlives the death of its process at any moment, and damage to its file.</summary>
public static class KillsCommand
{
    const int Kills = 200, OneWhileStartingIn = 4, TriesPerDamage = 20;
    const int BackedUp = 1, Newest = 2, Page = 4096;

    /// <summary>Each turns the bytes of save.db into those of a damaged one.</summary>
    static readonly (string Name, Func<byte[], byte[]> Damage)[] Damages =
    [
        ("emptied", _ => []),
        ("cut off anywhere", file => file[..Random.Shared.Next(file.Length)]),
        ("cut off at a page", file => file[..(Random.Shared.Next(file.Length / Page) * Page)]),
        ("header overwritten", file => Overwrite(file, 0, Noise(100))),
        ("a page zeroed", file => Overwrite(file, Random.Shared.Next(file.Length / Page) * Page, new byte[Page])),
        ("noise anywhere", file => Overwrite(file, Random.Shared.Next(file.Length - 512), Noise(512))),
    ];

    public static int Run(string[] args)
    {
        if (args is [Victim.Option, var folder])
            return Victim.Live(folder);

        using var scratch = new ScratchFolder();
        var met = SurvivesKills(Path.Combine(scratch.Path, "killed"));
        foreach (var (name, damage) in Damages)
            met &= SurvivesDamage(Path.Combine(scratch.Path, "damaged"), name, damage);
        return met ? 0 : 1;
    }

    static bool SurvivesKills(string folder)
    {
        using (NumberedSave.Open(folder))
            NumberedSave.Save(0);

        var (kept, sound, beforeSaving, unacknowledged, starting) = (0, 0, 0, 0, TimeSpan.Zero);
        for (var kill = 1; kill <= Kills; kill++)
        {
            var last = Victim.Kill(folder, whileStarting: kill % OneWhileStartingIn == 0, ref starting);
            var (acknowledged, loaded) = (last ?? kept, LoadCopyOf(folder));
            if (loaded >= acknowledged && my.save_notices is [])
                sound++;
            else
                Console.WriteLine($"  kill {kill}: save {acknowledged} was acknowledged, the next start loads {loaded?.ToString() ?? "none"}");
            beforeSaving += last is null ? 1 : 0;
            unacknowledged += loaded > acknowledged ? 1 : 0;
            kept = loaded ?? kept;
        }
        Console.WriteLine($"kills: {kept} saves; {beforeSaving} kills fell into a start, {unacknowledged} between a commit and its acknowledgement");
        return Target.Check(sound == Kills, $"{sound} of {Kills} next starts load a whole save, no older than the last one acknowledged");
    }

    /// <summary>The folder itself stays as the kill left it, so that the next process may be killed while it recovers.</summary>
    static int? LoadCopyOf(string folder)
    {
        var copy = Directory.CreateDirectory(folder + "-copy");
        foreach (var file in new DirectoryInfo(folder).GetFiles())
            file.CopyTo(Path.Combine(copy.FullName, file.Name));
        NumberedSave.Open(copy.FullName).Dispose();
        copy.Delete(recursive: true);
        return NumberedSave.Loaded;
    }

    static bool SurvivesDamage(string folder, string name, Func<byte[], byte[]> damage)
    {
        var (restored, unharmed) = (0, 0);
        for (var i = 0; i < TriesPerDamage; i++)
        {
            foreach (var number in (int[])[BackedUp, Newest])
                using (NumberedSave.Open(folder))
                    NumberedSave.Save(number);
            var file = Path.Combine(folder, "save.db");
            File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));

            using (NumberedSave.Open(folder))
            {
                var (loaded, told, savesAgain) = (NumberedSave.Loaded, my.save_notices.Count > 0, NumberedSave.Save(Newest + 1));
                restored += loaded == BackedUp && told && savesAgain ? 1 : 0;
                unharmed += loaded == Newest && !told && savesAgain ? 1 : 0;
            }
            Directory.Delete(folder, recursive: true);
        }
        return Target.Check(
            restored + unharmed == TriesPerDamage,
            $"save.db {name}: of {TriesPerDamage}, {restored} fall back to the backup and say so, {unharmed} lost only unused bytes");
    }

    static byte[] Noise(int length) => System.Security.Cryptography.RandomNumberGenerator.GetBytes(length);

    static byte[] Overwrite(byte[] file, int at, byte[] bytes)
    {
        bytes.CopyTo(file, at);
        return file;
    }
}
