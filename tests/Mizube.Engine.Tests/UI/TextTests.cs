/*
 * Checks markup, line breaking, shrinking, ink contrast and text fields. The markup and line tests
 * measure labels without drawing them, the spill test renders a frame and looks at its pixels, and
 * the field tests send keys and compositions to whichever field a tap has focused.
 */
namespace Mizube.Engine.Tests;

public sealed class TextTests : IDisposable
{
    readonly HeadlessStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("<color=#FF4040><b>3</b>匹</color><size=30>!</size>", "3匹!")]
    [InlineData("<幻> <E> >3< <color=red>", "<幻> <E> >3< <color=red>")]
    public void Only_the_three_tags_are_markup_and_an_escaped_text_has_none(string text, string read)
    {
        Assert.Equal(read, RichText.Strip(text));
        Assert.Equal(text, RichText.Strip(RichText.Escape(text)));
        // The size tag is turned from 30 to 22 so that the marked-up text can be as wide as the
        // plain one; at 30 the exclamation mark would be wider.
        Assert.Equal(new Label("", read) { Rich = false }.PreferredSize.X, new Label("", text.Replace("=30", "=22")).PreferredSize.X, 0.1f);
    }

    /// <summary>
    /// At size 20 a width of 100 holds five full-width characters. In あいうえお。 the mark may not open
    /// a line, so お goes down with it and the first line is 4 characters, 80 wide.
    /// </summary>
    [Theory]
    [InlineData("あいうえおか", 5)]
    [InlineData("あいうえお。", 4)]
    [InlineData("あいうえ「お", 4)]
    [InlineData("あいう12345", 3)]
    [InlineData("あの池で料理", 4)]
    [InlineData("おどろくご様子", 4)]
    [InlineData("あ池池池池池", 5)]
    [InlineData("ああ。ほろ苦い", 4)]
    public void Lines_break_by_the_Japanese_rules(string text, int firstLine) =>
        Assert.Equal(firstLine * 20, new Label("", text) { Wraps = true, FontSize = 20, Width = 100 }.PreferredSize.X, 0.5f);

    /// <summary>
    /// Keeping 料理が whole would take three lines, too many for a height of 50. Split after 料理, the
    /// ten characters fill two lines of five at size 20.
    /// </summary>
    [Fact]
    public void A_phrase_is_parted_before_the_text_is_shrunk() =>
        Assert.Equal(20, new Label("", "あのね料理ができます") { Wraps = true, FontSize = 20 }.Sized(100, 50).FittedSize);

    [Theory]
    [InlineData(0xB39900, 0xFFFDF6)]
    [InlineData(0xFF4040, 0x24424B)]
    public void A_faint_ink_is_made_readable_and_a_clear_one_is_left_alone(int ink, int backing)
    {
        var (faint, ground) = (Color.Hex(ink), Color.Hex(backing));
        var readable = faint.ReadableOn(ground);
        Assert.InRange(readable.ContrastWith(ground), 4.5f, 5.2f);
        Assert.Equal(readable, readable.ReadableOn(ground));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_text_too_long_for_its_label_shrinks_and_never_spills(bool wraps)
    {
        var label = Scene.Canvas.Add(new Label("label", new string('鯉', 40)) { Wraps = wraps }).Sized(200, 50);
        stage.Step();
        using var pixels = SkiaSharp.SKBitmap.FromImage(stage.Frame(576, 1024));

        // Image rows count down from the top and screen points up from the bottom, hence 1024
        // minus the row.
        var inked = pixels.Pixels.Index().Where(pixel => pixel.Item.Red > 100)
            .Select(pixel => new Vector2(pixel.Index % 576, 1024 - pixel.Index / 576));

        Assert.NotEmpty(inked);
        Assert.All(inked, point => Assert.True(label.ScreenRect.Contains(point)));
    }

    [Fact]
    public void The_field_edits_whole_characters_composes_in_place_and_keeps_to_its_rules()
    {
        var field = Scene.Canvas.Add(new TextField("field") { MaxLength = 5, Accepts = rune => rune.Value != ',' }).Sized(300, 50);
        var keys = stage.Stage.Keyboard;
        // 早い comes before the tap and is lost. The comma is refused and the newline dropped, which
        // leaves たう𩸽; Backspace then takes 𩸽 whole, though it is two chars, and Left puts the
        // caret after た.
        stage.Type("早い").Tap("field").Type("た,う\n𩸽");
        keys.Press(EditKey.Backspace);
        keys.Press(EditKey.Left);
        keys.Compose("ro");
        // While a composition is open, Backspace must not erase the た before it.
        keys.Press(EditKey.Backspace);
        Assert.Equal(("たroう", "たう"), (field.Text, field.Value));

        stage.Type("ろ");
        keys.Press(EditKey.End);
        // たろう already has three characters, so 𩸽 and ま reach the limit of five and る is dropped.
        stage.Type("𩸽まる");
        field.Interactable = false;
        keys.Press(EditKey.Backspace);
        Assert.Equal("たろう𩸽ま", field.Value);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("switched off")]
    [InlineData("another field")]
    public void A_field_that_stops_taking_input_stops_showing_the_unfinished_text(string how)
    {
        var field = Scene.Canvas.Add(new TextField("field")).Sized(300, 50);
        var other = Scene.Canvas.Add(new TextField("other")).At(Align.Top).Sized(300, 50);
        stage.Tap("field").Type("はな").Compose("こ");
        Action stop = how switch
        {
            "not interactable" => () => field.Interactable = false,
            "switched off" => () => field.Active = false,
            _ => other.Focus,
        };
        stop();
        stage.Step();
        (field.Interactable, field.Active) = (true, true);
        stage.Tap("field");
        Assert.Equal(("はな", ""), (field.Text, field.Composing));
    }
}
