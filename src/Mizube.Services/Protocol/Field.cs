using System.Globalization;
using System.Text;

namespace Mizube.Services;

/// <summary>Checks the single fields that other players will receive, so that none can forge a row, a field or markup.</summary>
static class Field
{
    // Characters that are not seen, or break a line, where a text is shown: with them one player's name can pass for another's.
    static readonly UnicodeCategory[] Unseen =
        [UnicodeCategory.Control, UnicodeCategory.Format, UnicodeCategory.LineSeparator, UnicodeCategory.ParagraphSeparator];

    // The game refuses these in names too: they have a meaning in rows, object paths and rich text.
    const string RefusedInNames = "/#";

    public static string Text(string value, string what, int maxLength, bool mayBeEmpty = false)
    {
        if (value.Length == 0 && !mayBeEmpty)
            throw new RefusedException($"{what} is empty");
        if (value.EnumerateRunes().Count() > maxLength)
            throw new RefusedException($"{what} is over {maxLength} characters");

        // Texts end up in their readers' saves, and a save that holds a marker could no longer be moved.
        if (value.AsSpan().ContainsAny(",<>") || value.EnumerateRunes().Any(IsUnseen) || Wire.HoldsMarker(value))
            throw new RefusedException($"{what} holds a forbidden character");
        return value;
    }

    /// <summary>A player's name: a text that the game would have let the player type.</summary>
    public static string Name(string value, string what, int maxLength)
    {
        Text(value, what, maxLength);
        if (value.AsSpan().ContainsAny(RefusedInNames))
            throw new RefusedException($"{what} holds a forbidden character");
        if (string.IsNullOrWhiteSpace(value))
            throw new RefusedException($"{what} is blank");
        return value;
    }

    public static int Number(string value, string what, int min = int.MinValue, int max = int.MaxValue) =>
        IsNumber(value, out var number) && number >= min && number <= max
            ? number
            : throw new RefusedException($"{what} is no fitting number");

    public static bool IsNumber(string value) => IsNumber(value, out _);

    static bool IsUnseen(Rune letter) => Unseen.Contains(Rune.GetUnicodeCategory(letter));

    // Only the form that the game writes: TryParse alone would let "+7", padding zeros and trailing NULs through.
    static bool IsNumber(string value, out int number) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number) && Wire.Number(number) == value;
}
