using System.Text;

namespace Mizube.Engine;

/// <summary>A value of the store as the UTF-8 that the file holds, in a buffer that the key's later values reuse.</summary>
sealed class StoredValue
{
    byte[] bytes = [];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Span => bytes.AsSpan(0, Length);

    /// <summary>The sum of the bytes, which the save's seal is made of.</summary>
    public uint Sum { get; private set; } = SaveSeal.SumOf([]);

    /// <summary>The bytes for SQLite, which reads as far as the parameter's size; an empty value needs an empty array, for a size of 0 sets no limit.</summary>
    public byte[] Buffer => Length == 0 ? [] : bytes;

    /// <summary>Copies in the new bytes, and tells whether they differ from the old ones.</summary>
    public bool Take(ReadOnlySpan<byte> value)
    {
        if (value.SequenceEqual(Span))
            return false;
        if (bytes.Length < value.Length)
            bytes = new byte[value.Length + value.Length / 8];
        value.CopyTo(bytes);
        Length = value.Length;
        Sum = SaveSeal.SumOf(Span);
        return true;
    }

    /// <summary>The sums of a store's values by their keys, which its seal is made of.</summary>
    public static IEnumerable<KeyValuePair<string, uint>> Sums(IReadOnlyDictionary<string, StoredValue> values) =>
        values.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.Sum));

    public override string ToString() => Encoding.UTF8.GetString(Span);
}
