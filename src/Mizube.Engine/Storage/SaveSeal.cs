using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>
/// What a save says of itself: the game it belongs to, how many saves that game has made, and a checksum of both and of
/// every key and value. It lets a start tell a damaged save from a whole one, and an older save from a newer one.
/// </summary>
/// <remarks>
/// The sums are CRC-32C, which the processor computes eight bytes at a time: the item document is summed at every save,
/// and the sum need only catch damage, not forgery. Each value is summed once, as the UTF-8 that the file holds, and the
/// checksum then sums the keys with the sums of their values.
/// </remarks>
public readonly record struct SaveSeal(string Game, long Saves, string Checksum)
{
    /// <summary>The first save of a game that has none yet.</summary>
    public static SaveSeal First(IEnumerable<KeyValuePair<string, uint>> sums) => Of(Guid.NewGuid().ToString("N"), 1, sums);

    public SaveSeal Next(IEnumerable<KeyValuePair<string, uint>> sums) => Of(Game, Saves + 1, sums);

    public bool Matches(IEnumerable<KeyValuePair<string, uint>> sums) => Checksum == Sum(Game, Saves, sums);

    /// <summary>Whether this save is an earlier one of the same game as <paramref name="other"/>.</summary>
    public bool IsOlderThan(SaveSeal other) => Game == other.Game && Saves < other.Saves;

    /// <summary>The sum of one value, given as UTF-8; its length goes in first, so that no two lists of values sum alike by running together.</summary>
    public static uint SumOf(ReadOnlySpan<byte> value) => ~Add(BitOperations.Crc32C(uint.MaxValue, (uint)value.Length), value);

    /// <summary>Makes the table of the seal, which a save from before seals lacks, and which stays empty until its first flush.</summary>
    internal static void MakeTable(SqliteConnection save) =>
        save.Execute("CREATE TABLE IF NOT EXISTS seal(game TEXT NOT NULL, saves INTEGER NOT NULL, checksum TEXT NOT NULL)");

    /// <summary>The seal of a save, or none for one from before seals. A seal that is there but cannot be read is named in <paramref name="unreadable"/>.</summary>
    internal static SaveSeal? ReadFrom(SqliteConnection save, out string? unreadable)
    {
        unreadable = null;
        if (!save.HasTable("seal") || save.Execute("SELECT count(*) FROM seal") is 0L)
            return null;
        using var select = new SqliteCommand("SELECT game, saves, checksum FROM seal", save);
        using var rows = select.ExecuteReader();
        var seals = new List<SaveSeal>();
        while (rows.Read())
        {
            if (rows.IsDBNull(0) || rows.IsDBNull(2) || rows.GetFieldType(1) != typeof(long))
                break;
            seals.Add(new(rows.GetString(0), rows.GetInt64(1), rows.GetString(2)));
        }
        if (seals is [var only])
            return only;
        unreadable = $"it has {seals.Count} readable seals where it should have one";
        return null;
    }

    /// <summary>Puts this seal in place of the save's last, inside the transaction of the save that it seals.</summary>
    internal void WriteTo(SqliteConnection save)
    {
        save.Execute("DELETE FROM seal");
        save.Execute("INSERT INTO seal VALUES($game, $saves, $checksum)", ("$game", Game), ("$saves", Saves), ("$checksum", Checksum));
    }

    static SaveSeal Of(string game, long saves, IEnumerable<KeyValuePair<string, uint>> sums) => new(game, saves, Sum(game, saves, sums));

    static string Sum(string game, long saves, IEnumerable<KeyValuePair<string, uint>> sums)
    {
        var sum = BitOperations.Crc32C(SumOf(Encoding.UTF8.GetBytes(game)), (ulong)saves);
        foreach (var (key, value) in sums.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            sum = BitOperations.Crc32C(BitOperations.Crc32C(sum, SumOf(Encoding.UTF8.GetBytes(key))), value);
        return sum.ToString("x8", CultureInfo.InvariantCulture);
    }

    static uint Add(uint sum, ReadOnlySpan<byte> bytes)
    {
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            sum = BitOperations.Crc32C(sum, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        foreach (var rest in bytes)
            sum = BitOperations.Crc32C(sum, rest);
        return sum;
    }
}
