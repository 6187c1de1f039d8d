using SkiaSharp;

namespace Mizube.Game.Tests;

/// <summary>Typing a name through an input method, which shows its unfinished text in the field before it hands the text over.</summary>
public sealed class NameEntryTests
{
    [Fact]
    public void Focus_lost_while_composing_takes_the_unfinished_text_away_and_the_next_word_goes_on_from_what_was_typed()
    {
        using var game = NameEntry().Type("はな").Compose("たろう").LoseFocus();
        Assert.Equal("はな", Field(game).Text);

        // The Return that commits the new word reaches the field after the commit, and confirms the name as it now stands.
        game.Compose("こ").Type("こ").Press(EditKey.Enter);
        Assert.Equal("はなこ", Confirmed(game));
        game.Tap("OK");
        Assert.Equal("はなこ", my.name);
    }

    [Theory]
    [InlineData("はな", "こ", "はなこ")]
    [InlineData("", "た,ろう", "たろう")]
    [InlineData("あいうえおかきくけこさ", "しす", "あいうえおかきくけこさし")]
    public void Kettei_while_composing_confirms_what_the_field_shows_and_the_input_method_drops_it(string typed, string composing, string name)
    {
        using var game = NameEntry().Type(typed).Compose(composing);
        Assert.Equal(name, Field(game).Text);
        var dropped = 0;
        game.Stage.Keyboard.OnCompositionTaken = () => dropped++;

        game.Tap("決定");
        Assert.Equal((name, name, 1), (Confirmed(game), Field(game).Text, dropped));

        // What the input method still sends while the question is open changes nothing.
        game.Compose("ごみ").Type("ごみ").Tap("もどる");
        Assert.Equal(name, Field(game).Text);
        game.Tap("決定").Tap("OK");
        Assert.Equal(name, my.name);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 3)]
    [InlineData(-1, -1)]
    [InlineData(3, 0)]
    public void The_candidates_open_under_the_part_being_converted_which_is_marked(int caret, int converting)
    {
        using var game = NameEntry().Type("はな").Compose("たろう", caret, converting);
        var field = Field(game);
        using var frame = SKBitmap.FromImage(game.Frame(576, 1024));

        // Below the letters a thin line marks the unfinished text, and a thick one the part being converted.
        var rect = field.ScreenRect;
        var letterBottom = 1024 - rect.Max.Y + (field.Height + field.FontSize * 1.1f) / 2;
        var composed = InkedColumns(frame, rect, (int)(letterBottom + 1));
        var marked = InkedColumns(frame, rect, (int)(letterBottom + 3.5f));

        var letter = (composed.Max - composed.Min) / 3f;
        Assert.InRange(letter, field.FittedSize * 0.8f, field.FittedSize * 1.1f);
        var (from, to) = converting > 0 ? (caret, caret + converting) : (caret < 0 ? 3 : caret, -1);
        if (to > from)
        {
            Assert.Equal(composed.Min + letter * from, marked.Min, 2f);
            Assert.Equal(composed.Min + letter * to, marked.Max, 2f);
        }
        else
        {
            Assert.Equal(int.MaxValue, marked.Min);
        }
        Assert.Equal(composed.Min + letter * from, field.CandidatePoint.X, 2f);
    }

    static HeadlessGame NameEntry() => HeadlessGame.Launch().Tap("タップしてスタート");

    static TextField Field(HeadlessGame game) => game.Visible().OfType<TextField>().Single();

    static string? Confirmed(HeadlessGame game) =>
        game.Shows("この名前でよろしいですか") ? game.Visible().OfType<Label>().Last(label => label.Name == "name").Text : null;

    /// <summary>The first and last columns of the field in which that row of the frame is much darker than the paper under it.</summary>
    static (int Min, int Max) InkedColumns(SKBitmap frame, Area rect, int row)
    {
        var columns = Enumerable.Range((int)rect.Min.X, (int)rect.Size.X)
            .Where(x => Brightness(frame.GetPixel(x, row)) < Brightness(frame.GetPixel(x, row + 9)) - 0.3f).ToList();
        return columns.Count == 0 ? (int.MaxValue, int.MinValue) : (columns.Min(), columns.Max() + 1);
    }

    static float Brightness(SKColor pixel) => (pixel.Red + pixel.Green + pixel.Blue) / (3 * 255f);
}
