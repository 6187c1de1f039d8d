namespace Mizube.Game;

/// <summary>A bubble as large as its line, whose tail stays over the speaker while its body stays on the screen.</summary>
public sealed class speech_bubble : Widget
{
    const float margin = 8, tail_y = -50;

    static readonly Vector2 padding = new(26, 20), least_text = new(72, 0);

    readonly Image body;

    public speech_bubble() : base("self")
    {
        body = this.backing("body", "bubble").At(Align.Bottom, 0, tail_y + 22);
        this.icon("tail", "ui/bubble_tail", 32).At(Align.Bottom, 0, tail_y);
        text = body.label("self_text", size: 24, align: Align.Left, color: theme.ink).Fill(padding.X - 1, padding.Y - 1);
        text.LineSpacing = 1.4f;
    }

    public Label text { get; }

    /// <summary>Whether the bubble is up and lies over any part of that widget.</summary>
    public bool hides(Widget other)
    {
        var (own, theirs) = (body.ScreenRect, other.ScreenRect);
        return Active && Vector2.LessThanAll(own.Min, theirs.Max) && Vector2.LessThanAll(theirs.Min, own.Max);
    }

    /// <summary>Makes room for a line, and stays empty for it to be typed.</summary>
    public void fit(string line)
    {
        text.Text = line;
        body.Size = Vector2.Max(text.PreferredSize, least_text) + padding * 2;
        text.Text = "";
        var reach = Math.Min(body.Width / 2 + margin, Scene.Width / 2);
        body.X = Math.Clamp(ScreenPosition.X, reach, Scene.Width - reach) - ScreenPosition.X;
    }
}
