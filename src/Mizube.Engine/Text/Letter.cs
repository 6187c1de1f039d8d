using System.Text;

namespace Mizube.Engine;

/// <summary>One character of a text with its style; no colour means the label's own.</summary>
internal readonly record struct Letter(Rune Rune, float Size, bool Bold, Color? Color)
{
    public bool IsLineFeed => Rune.Value == '\n';

    public float Advance => IsLineFeed ? 0 : Fonts.GlyphOf(Rune).Advance * Size;
}
