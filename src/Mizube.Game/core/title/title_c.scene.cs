/*
 * Builds the title screen's widgets, hidden at first, and runs its two idle movements. The
 * constructor only lays things out: title_init must run before a button answers, and the methods
 * beside it show and hide the boxes made here. What hangs on a half of the picture flies out with
 * that half, and the confirmation lies inside the name box, so closing the name box closes both.
 */
namespace Mizube.Game;

public sealed partial class title_c
{
    const float box_width = 480;
    const string idle_tweens = "title_idle";

    readonly Widget shadow_d, upside_d, downside_d, prompt_d;
    readonly Widget input_box_d, kakunin_button_d, kakunin_box_d, ok_button_d, cancel_button_d;
    readonly Widget select_box_d, button_boy_d, button_girl_d;
    readonly Widget notice_box_d, notice_ok_button_d;
    readonly Label notice_text_d;
    readonly TextField input_field_d;
    readonly Label kakunin_name_d;
    readonly Image logo_d;

    public static void build(Widget canvas)
    {
        var root = canvas.group("title_box").Fill().solid().Hidden();
        root.Attach(new title_c(root));
    }

    title_c(Widget root)
    {
        shadow_d = root.Add(new Plate("shadow", theme.deep.WithAlpha(0.6f))).Fill();

        // The halves overlap a little, so that no seam shows at any window size.
        downside_d = half(root, "downside", Align.Bottom);
        upside_d = half(root, "upside", Align.Top);
        // A child of the upper half, as the prompt is of the lower, so title_click need not move
        // either by itself.
        logo_d = upside_d.Add(new Image("logo", "cg/title/logo")).At(Align.Top, 0, -66).Sized(560, 260);
        prompt_d = downside_d.caption("prompt", "タップしてスタート", 30).At(Align.Bottom, 0, 96).Sized(400, 44);

        input_box_d = box(root, "input_box", "あなたの名前を教えて下さい");
        var slip = input_box_d.backing("slip", "paper").At(Align.Top, 0, -84).Sized(400, 72);
        // The length limit and the letter test are handed to the field, because kakunin turns back
        // only a blank value and ok takes the value as it stands.
        input_field_d = slip.Add(new TextField("input_field") { FontSize = 30, Color = theme.ink }).Fill(16, 6);
        (input_field_d.MaxLength, input_field_d.Accepts) = (max_name_length, fits_a_name);
        input_box_d.label("rule", $"{max_name_length}文字まで　( , < > / # は使えません)", 17, color: theme.pale).At(Align.Top, 0, -164).Sized(420, 24);
        kakunin_button_d = input_box_d.button("kakunin_button", "決定", "button_go").At(Align.Bottom, 0, 28).Sized(200, 64);

        kakunin_box_d = box(input_box_d, "kakunin_box", "この名前でよろしいですか?").Fill();
        kakunin_name_d = kakunin_box_d.caption("name", size: 40, color: theme.sun).At(Align.Top, 0, -100).Sized(420, 60);
        kakunin_name_d.Rich = false;

        // Neither answer lies under the middle of the button before them, so a double tap gives none.
        cancel_button_d = kakunin_box_d.button("cancel_button", "もどる").At(Align.BottomLeft, 32, 28).Sized(170, 64);
        // In a box 480 wide this button spans 278 to 448 and the other 32 to 202, which leaves the
        // middle at 240 free. Widening either needs that gap checked again.
        ok_button_d = kakunin_box_d.button("ok_button", "OK", "button_go").At(Align.BottomRight, -32, 28).Sized(170, 64);

        // Lower than the others, for the same reason.
        select_box_d = box(root, "select_box", "どちらの姿で始めますか?").At(Align.Centre, 0, -200).Sized(box_width, 350);
        button_boy_d = portrait(select_box_d, "boy", "男の子", -108);
        button_girl_d = portrait(select_box_d, "girl", "女の子", 108);

        // Taller than the others, for a notice of six lines.
        notice_box_d = box(root, "notice_box", "お知らせ").At(Align.Centre, 0, 40).Sized(box_width, 400);
        notice_text_d = notice_box_d.label("text", size: 22).At(Align.Top, 0, -80).Sized(box_width - 40, 220);
        // Six lines at size 22 with this spacing take about 191 of the label's height of 220.
        notice_text_d.LineSpacing = 1.45f;
        notice_ok_button_d = notice_box_d.button("notice_ok_button", "OK", "button_go").At(Align.Bottom, 0, 28).Sized(200, 64);
    }

    protected override void OnStart()
    {
        logo_d.SlideYTo(logo_d.Y + 8, 1.8f, Ease.InOutSine).BackAndForth().Id(idle_tweens);
        prompt_d.FadeTo(0.45f, 0.9f, Ease.InOutSine).BackAndForth().Id(idle_tweens);
    }

    /// <summary>
    /// The idle movements go back and forth without an end of their own, so they are stopped by
    /// their shared id when the screen goes away.
    /// </summary>
    protected override void OnDisable() => Tween.Kill(idle_tweens);

    static Image half(Widget root, string name, Vector2 side) =>
        root.Add(new Image(name, "cg/title/" + name) { Stretches = true }).At(side).Sized(Scene.Width, Scene.Height / 2 + 1);

    /// <summary>
    /// Each box starts hidden with a common size and place. A caller that needs another calls At,
    /// Sized or Fill on the result, which replaces them.
    /// </summary>
    static Image box(Widget parent, string name, string question)
    {
        var panel = parent.panel(name).At(Align.Centre, 0, 86).Sized(box_width, 288).Hidden();
        panel.label("question", question, 26).At(Align.Top, 0, -30).Sized(box_width - 48, 36).Bold = true;
        return panel;
    }

    /// <summary>
    /// With x at 108 either way and a width of 192, the two cards stand 24 apart and 36 from the
    /// box's edges.
    /// </summary>
    static Image portrait(Widget parent, string kind, string words, float x)
    {
        var card = parent.paper("button_" + kind).At(Align.Bottom, x, 28).Sized(192, 238);
        card.icon("picture", "cg/title/" + kind, 176).At(Align.Top, 0, -12);
        card.label("text", words, 24, color: theme.ink).At(Align.Bottom, 0, 14).Sized(160, 32).Bold = true;
        return card;
    }
}
