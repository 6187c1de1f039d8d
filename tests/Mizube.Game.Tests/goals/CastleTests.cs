/*
 * Covers the four story chapters opened by STORY, first as script records and then as played on
 * screen. castle_script.chapter gives the records, whose mes holds either a line to read or a
 * stage direction. my.castle_story counts the chapters finished, and the menu offers STORY until
 * the fourth is done.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

public class CastleTests
{
    /// <summary>
    /// The numbers count records by char_name, with the narrator under the empty name. Entrances
    /// and exits count too, so the 18 of KING in chapter 0 include his in and out.
    /// </summary>
    [Theory]
    [InlineData(0, 18, 0, 0, 14, 4, "KING in,my in,KING out")]
    [InlineData(1, 14, 0, 0, 11, 4, "my in,KING in,KING out")]
    [InlineData(2, 0, 24, 0, 18, 4, "my in,mora in,mora out")]
    [InlineData(3, 0, 10, 35, 17, 5, "my in,rerin in,mora in,mora out,rerin outside")]
    public void Each_chapter_has_its_cast_and_its_entrances(int chapter, int king, int queen, int priest, int prince, int narrator, string directions)
    {
        var records = castle_script.chapter(chapter);
        Assert.Equal(
            [king, queen, priest, prince, narrator],
            ((string[])["KING", "mora", "rerin", "my", ""]).Select(name => records.Count(record => record.char_name == name)));
        Assert.Equal(directions.Split(','),
            records.Where(record => record.mes is "in" or "out" or "outside").Select(record => $"{record.char_name} {record.mes}"));
    }

    [Fact]
    public void All_four_chapters_play_to_their_end_with_lines_that_fit_and_each_is_saved_with_its_star()
    {
        using var game = HeadlessGame.Start(Saves.Rememberer);
        for (var chapter = 0; chapter < 4; chapter++)
        {
            var read = game.WatchChapter(() =>
            {
                Assert.False(field_d.Active);
                Assert.DoesNotContain(game.Labels, label => label.Name is "tip" or "tusin_text");
                // A FittedSize below FontSize would mean that the line was shrunk to fit, and the
                // line must also keep 20 clear at both sides.
                foreach (var line in game.Labels.Where(label => label.Name.EndsWith("self_text")))
                    Assert.True(line.FittedSize == line.FontSize && line.ScreenRect is { Min.X: >= 20, Max.X: <= Scene.Width - 20 }, line.Text);
            });
            // Records whose mes starts with an ASCII letter are directions and are never read out.
            // mes[0] also requires that no record has an empty mes.
            Assert.Equal(castle_script.chapter(chapter).Select(record => record.mes).Where(mes => !char.IsAsciiLetter(mes[0])), read);
            Assert.True(field_d.Active && Host.Current.Audio.Loops is [] && Scene.Root.Find("castle_box/char_box_list/my/boy") is null);
            Assert.Contains(game.Labels, label => label.Name == "tip");

            // The second and the fourth chapter follow without a restart in between.
            if (chapter % 2 == 1)
                game.Restart();
            // Both numbers equal the chapters seen so far, so each chapter gives one star. After
            // the second and fourth they are read from the reloaded save.
            Assert.Equal((chapter + 1, chapter + 1), (my.castle_story, my.star));
        }
        Assert.DoesNotContain("STORY", game.MenuEntries);
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("castle"));
    }

    [Fact]
    public void Hasty_taps_skip_nothing_and_a_chapter_left_half_way_is_offered_again()
    {
        using var game = HeadlessGame.Start(Saves.Rememberer).Tap("STORY").WaitUntil(() => my.castle_wait == 1);
        // 25 taps with 0.065 between them take about 1.6 in all, much faster than anyone reads.
        for (var tap = 0; tap < 25; tap++)
            game.TapAt(new(Scene.Width / 2, theme.banner_height / 2), settle: 0.065f);
        game.WaitUntil(() => my.castle_wait == 1);
        // A tap that jumped ahead would have carried the scene past this greeting.
        Assert.True(game.Shows("こんにちは…お父様") && game.Shows("たろう"));
        Assert.Contains("QuietHarborWaltz", game.Sounds);

        Assert.Contains("STORY", game.Restart().MenuEntries);
        // A chapter counts only when it reaches its end, so leaving early gives neither progress
        // nor a star.
        Assert.Equal((0, 0), (my.castle_story, my.star));
    }
}
