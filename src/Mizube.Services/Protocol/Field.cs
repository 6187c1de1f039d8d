using System.Globalization;

namespace Mizube.Services;

/// <summary>Checks the single fields that other players will receive, so that none can forge a row, a field or markup.</summary>
static class Field
{
    public static string Text(string value, string what, int maxLength, bool mayBeEmpty = false)
    {
        if (value.Length == 0 && !mayBeEmpty)
            throw new RefusedException($"{what} is empty");
        if (value.EnumerateRunes().Count() > maxLength)
            throw new RefusedException($"{what} is over {maxLength} characters");

        // Names end up in their readers' saves, and a save that holds a marker could no longer be moved.
        if (value.AsSpan().ContainsAny(",<>") || value.Any(char.IsControl) || Wire.HoldsMarker(value))
            throw new RefusedException($"{what} holds a forbidden character");
        return value;
    }

    public static int Number(string value, string what, int min = int.MinValue, int max = int.MaxValue) =>
        IsNumber(value, out var number) && number >= min && number <= max
            ? number
            : throw new RefusedException($"{what} is no fitting number");

    public static bool IsNumber(string value) => IsNumber(value, out _);

    // Only the form that the game writes: TryParse alone would let "+7", padding zeros and trailing NULs through.
    static bool IsNumber(string value, out int number) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number) && Wire.Number(number) == value;
}
