/*
 * Follows a message from the cutting of its text to the strips on the screen. `line_splitter` is
 * tested alone; the other tests send messages or gold through `mes_box_d` in a running game and
 * measure the widgets below its node. Time has to be stepped with `Wait`, as lines slide, fade and
 * vanish over game time.
 */
namespace Mizube.Game.Tests;

public class LogTests
{
    /// <summary>
    /// The limit is four. A tag is never cut but its characters count: `&lt;b&gt;` and one letter
    /// fill a line, while the `&lt;b&gt;` repeated on the next line is not counted, so four letters
    /// follow it. `&lt;幻&gt;` is no tag and may be cut inside.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("あいうえ", "あいうえ")]
    [InlineData("あいうえお", "あいうえ|お")]
    [InlineData("あいう𩸽え", "あいう𩸽|え")]
    [InlineData("あい<幻>う", "あい<幻|>う")]
    [InlineData("あ<color=#FF0000>いう</color>", "あ<color=#FF0000>|<color=#FF0000>いう</color>")]
    [InlineData("<b>あいうえお</b>かき", "<b>あ|<b>いうえお</b>|かき")]
    public void A_cut_harms_no_tag_or_character_and_carries_the_style_over(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', line_splitter.split(text, 4)));

    [Fact]
    public void Lines_stack_in_reading_order_and_fade_unless_they_wait()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        mes_box_d.mes_on0(new string('あ', 51));
        mes_box_d.mes_on1(new string('い', 21), my.color_gray, "", "long", "wait");
        // In this mode a line takes 20 characters: 21 make one full line and a single character,
        // filled up with 19 full-width spaces.
        string[] kept = [new('い', 20), "い" + new string('\u3000', 19)];
        Assert.Equal([new('あ', 50), "あ", .. kept], game.Wait(1).LogLines);

        var strips = mes_box_d.Node.Part<Widget>("mes_list").Children.Cast<Widget>().Select(line => line.ScreenRect).ToList();
        // Y grows upwards, so the top of each line must touch the bottom of the one before it,
        // with no gap or overlap.
        Assert.All(strips.Zip(strips.Skip(1)), pair => Assert.Equal(pair.Second.Max.Y, pair.First.Min.Y, tolerance: 0.1f));
        Assert.All(strips, strip => Assert.InRange(strip.Max.X, 1, theme.list_width));

        // After a minute only the lines sent with `wait` are left; they stay until `mes_clear`.
        Assert.Equal(kept, game.Wait(60).LogLines);
        mes_box_d.mes_clear();
        Assert.Empty(game.LogLines);
    }

    /// <summary>A line slides in from beyond the left edge of the window; once it has, it lies whole on the window, at its full size.</summary>
    [Fact]
    public void The_first_campfire_s_lines_come_to_rest_whole_on_the_window()
    {
        const string hint = "(はじまりの池で料理ができるようになる)";
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(3, "枝"));
        // Without settling time the test catches the line while it is still outside the window.
        game.OpenMaking("工作").Tap("button_make", settle: 0).WaitUntil(() => game.LogLines.Contains(hint));
        var strip = mes_box_d.Node.Part<Widget>("mes_list").Children.Cast<Widget>().Single(line => line.Part<Label>("strip/text").PlainText == hint);
        Assert.True(strip.ScreenRect.Max.X <= 0, "a new line begins beyond the left edge");

        game.Wait(0.2f);
        Assert.Equal(["【たき火】が完成!", hint], game.LogLines);
        var window = Stage.Current.Canvas.ScreenRect;
        foreach (var line in mes_box_d.Node.Part<Widget>("mes_list").Children.Cast<Widget>())
        {
            var (plate, text) = (line.Part<Widget>("strip"), line.Part<Label>("strip/text"));
            Assert.True(Inside(plate.ScreenRect, window) && Inside(text.ScreenRect, plate.ScreenRect), $"{text.PlainText} lies whole on its plate and the window");
            // Equal sizes mean that the text was not shrunk to fit its plate.
            Assert.Equal(text.FontSize, text.FittedSize);
        }

        static bool Inside(Area inner, Area outer) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
    }

    /// <summary>
    /// An amount above zero sends the pop-up upwards, zero sends it down.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, -1)]
    public void A_gold_pop_up_springs_away_from_its_point_and_is_gone_in_seven_seconds(int amount, int direction)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        mes_box_d.gold_pop(Vector3.Zero, amount);
        var pop = mes_box_d.Node.Part<Widget>("pop_list/pop");
        game.Wait(12 * Clock.Step);
        var travelled = pop.ScreenPosition.Y - Scene.Camera.WorldToScreen(Vector3.Zero).Y;
        // The steps roughly halve from 24 and add up to 47.5, all travelled within twelve clock
        // steps.
        Assert.Equal(direction * (24 + 12 + 6 + 3 + 1.5f + 1), travelled, tolerance: 0.01f);
        game.Wait(4.5f);
        Assert.Equal(1, pop.Alpha);
        game.Wait(2);
        Assert.True(pop.Destroyed);
    }
}
