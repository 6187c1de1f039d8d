namespace Mizube.Engine;

/// <summary>Text on the canvas. It never spills: what does not fit, wrapped or not, is set smaller.</summary>
public class Label(string name, string text = "") : Widget(name)
{
    TextLayout? layout;

    public string Text
    {
        get;
        set => (field, Revealed) = (value ?? "", 1);
    } = text;

    public float FontSize { get; set; } = 22;

    public Color Color { get; set; } = Color.White;

    /// <summary>A rim around the letters, for text that lies over pictures.</summary>
    public Color? Outline { get; set; }

    /// <summary>What the text lies on, where its inks are chosen elsewhere: one too faint for this ground is drawn deeper or paler.</summary>
    public Color? Ground { get; set; }

    public bool Bold { get; set; }

    /// <summary>Where the text sits in the rectangle.</summary>
    public Vector2 TextAlign { get; set; } = Align.Centre;

    /// <summary>Whether long lines are broken, by the Japanese rules.</summary>
    public bool Wraps { get; set; }

    /// <summary>When false, tags are shown as they are written.</summary>
    public bool Rich { get; set; } = true;

    /// <summary>The distance between lines, as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    /// <summary>The share of the letters that is shown. Setting the text shows them all.</summary>
    public float Revealed { get; set; } = 1;

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => Rich ? RichText.Strip(Text) : Text;

    /// <summary>The font size that is left after shrinking to fit.</summary>
    public float FittedSize => FontSize * Laid.Shrink;

    /// <summary>The room that the text takes at its full size: within the label's width if it wraps.</summary>
    public Vector2 PreferredSize => new TextLayout(Request with { Box = new(Wraps ? Width : float.MaxValue, float.MaxValue) }).Size;

    internal TextLayout Laid => layout?.Request == Request ? layout : layout = new TextLayout(Request);

    TextRequest Request => new(Text, FontSize, Size, TextAlign, Wraps, Rich, Bold, LineSpacing, Ground);

    internal override void Draw(Painter painter, float alpha)
    {
        // Thin strokes vanish long before a backing does, so letters fade more slowly: what is dimmed can still be read.
        if (Text.Length > 0)
            painter.DrawText(Laid, Revealed, Laid.Readable(Color), Outline, MathF.Sqrt(alpha));
    }
}
