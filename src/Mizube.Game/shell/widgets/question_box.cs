namespace Mizube.Game;

/// <summary>A question over the darkened screen, with the buttons "no" and "yes". It starts switched off.</summary>
public sealed class question_box : Plate
{
    public question_box(float height, float font_size, Action no, Action yes) : base("answer_box", theme.deep.WithAlpha(0.5f))
    {
        var card = this.Fill().solid().Hidden().panel("card").Sized(500, height);
        text = card.label("question", size: font_size).At(Align.Top, 0, -30).Sized(456, height - 144);
        card.button("no", "いいえ").At(Align.BottomLeft, 36, 30).Sized(200, 68).Pressed(no);
        card.button("yes", "はい", "button_go").At(Align.BottomRight, -36, 30).Sized(200, 68).Pressed(yes);
    }

    public Label text { get; }
}
