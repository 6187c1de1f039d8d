using System.Text;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>The system's Japanese font, with a fallback for each character that it lacks.</summary>
public static class Fonts
{
    const float MeasuredSize = 100;

    /// <summary>The Japanese faces that come with macOS, and with Windows, in the order of preference.</summary>
    public static IReadOnlyList<string> MacFamilies { get; } = ["Hiragino Maru Gothic ProN", "Hiragino Sans"];

    public static IReadOnlyList<string> WindowsFamilies { get; } = ["BIZ UDGothic", "Meiryo", "Yu Gothic UI", "MS Gothic"];

    static readonly string[] Families = ["MotoyaLMaru", .. MacFamilies, .. WindowsFamilies];

    static readonly SKTypeface? Main =
        Families.Select(family => SKFontManager.Default.MatchFamily(family)).FirstOrDefault(face => face is not null && Has(face, '釣'))
        ?? SKFontManager.Default.MatchCharacter(null, ["ja"], '釣');

    static readonly Dictionary<Rune, Glyph> Glyphs = [];

    public static bool HasJapanese => Main is not null;

    /// <summary>The name of the font that was found.</summary>
    public static string? Family => Main?.FamilyName;

    /// <summary>A character's face, its number there, and its width at size 1.</summary>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

    internal static Glyph GlyphOf(Rune rune)
    {
        if (Glyphs.TryGetValue(rune, out var glyph))
            return glyph;
        var face = Main is not null && Has(Main, rune.Value) ? Main : SKFontManager.Default.MatchCharacter(rune.Value) ?? Main ?? SKTypeface.Default;
        using var font = Create(face, MeasuredSize);
        var id = font.GetGlyph(rune.Value);
        return Glyphs[rune] = new(face, id, font.MeasureText([id]) / MeasuredSize);
    }

    internal static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    static bool Has(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }
}
