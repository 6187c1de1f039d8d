/*
 * Tests of starting a game: the way from the title screen into play, the choice of name and
 * clothes, restoring and upgrading saves, and the extras of a developer. The launched or started
 * game fills the static `my`, which the assertions read, so `my` holds the values of whichever
 * game was loaded last. Tests that need a save on disk pass a SqliteStore on the scratch folder
 * and open a second store on it later. The others leave out the store and use Relaunch or Restart
 * for a further start.
 */
namespace Mizube.Game.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own folder, and
    /// Dispose removes it after the stores declared inside the test have closed.
    /// </summary>
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_new_player_goes_from_the_title_into_play_and_finds_the_same_game_after_a_restart()
    {
        int pass;
        // The block closes the game and then its store before the same folder is opened again, so
        // what is checked below must have come from disk.
        using (var store = new SqliteStore(folder.Path))
        {
            using var game = HeadlessGame.Launch(store: store);
            // "無視" is typed while the confirmation is open and must not reach the field. After
            // "もどる" the field still holds "はな", so typing "こ" completes "はなこ".
            game.Tap("タップしてスタート").Type("はな").Tap("決定").Type("無視").Tap("もどる").Type("こ").Tap("決定").Tap("OK").Tap("女の子");

            var story = game.HearOutStory();
            Assert.Equal(10, story.Count);
            Assert.Contains("この瞬間より、はなこ様におつかえ致します!", story);
            Assert.True(game.Wait(1).Shows("はなこ") && game.Shows("10 / 10") && game.Pressable("釣り") is not null);
            // Copied to a local because `my` is filled anew by the second launch; comparing
            // `my.pass` with itself would prove nothing.
            pass = my.pass;
        }

        using var reopened = new SqliteStore(folder.Path);
        using var later = HeadlessGame.Launch(store: reopened).PassTitle();
        Assert.Equal(("はなこ", pass, 7207, 7407, 7507), (my.name, my.pass, my.hair, my.under, my.face));
        Assert.Equal([7207, 7300, 7407, 7507, 7600, 9000, 9100], my.items_where(i => my.item[i].have == 1));
        Assert.Equal(0, my.story_mode);
        Assert.NotNull(later.Pressable("釣り"));
    }

    [Fact]
    public void Boy_and_girl_start_with_the_same_bonus_from_their_clothes()
    {
        Assert.Equal(BonusOf("男の子"), BonusOf("女の子"));

        static float BonusOf(string choice)
        {
            using var game = HeadlessGame.Launch().Tap("タップしてスタート").Type("なぎ").Tap("決定").Tap("OK").Tap(choice);
            return my.exp_up_fuku();
        }
    }

    /// <summary>
    /// Null means that the name is refused and no confirmation appears. In the fourth case the
    /// signs &lt; &gt; , / # drop out but the letter b stays. In the last case 𩸽 takes two UTF-16
    /// units yet counts as one character, so eleven more fit after it and "はち" is cut off.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(" 　 ", null)]
    [InlineData(",<>/#\n\t", null)]
    [InlineData("<b>た,ろ/う#", "bたろう")]
    [InlineData("𩸽いちにさんしごろくななはち", "𩸽いちにさんしごろくなな")]
    public void A_name_is_up_to_twelve_harmless_characters(string typed, string? name)
    {
        using var game = HeadlessGame.Launch().Tap("タップしてスタート").Type(typed).Tap("決定");
        Assert.Equal(name is not null, game.Shows("よろしいですか"));
        if (name is null)
            return;

        // The name is saved at once; the choice of boy or girl is still open after a restart.
        game.Tap("OK").Relaunch().Tap("タップしてスタート").Tap("男の子");
        // 7200 is the hair of the boy, where the girl of the first test has 7207, so the choice
        // made after the relaunch took effect.
        Assert.Equal((name, 7200), (my.name, my.hair));
    }

    [Fact]
    public void Further_taps_do_not_start_the_game_twice()
    {
        using var game = HeadlessGame.Launch(Saves.Newcomer).TapAt(Scene.Size / 2).PassTitle();
        Assert.Single(game.Sounds, "start");
    }

    [Fact]
    public void A_second_sound_player_removes_itself()
    {
        // The player that registered first must stay in `audio_d`, and the second component must
        // be gone from its own node.
        using var game = HeadlessGame.Start(Saves.Newcomer);
        var (first, other) = (audio_d, Scene.Root.Add(new Node("other")));
        other.Attach(new audio_manager());
        Assert.Equal((first, null), (audio_d, other.Get<audio_manager>()));
    }

    [Fact]
    public void A_damaged_file_gives_way_to_the_backup_and_the_player_is_told_once_play_opens()
    {
        // The game is disposed at once, and the store at the end of the using, so that the file
        // can be overwritten next.
        using (var store = new SqliteStore(folder.Path))
            HeadlessGame.Start(Saves.Newcomer.With(() => my.gold = 321), store: store).Dispose();
        File.WriteAllText(Path.Combine(folder.Path, "save.db"), "a power cut wrote this");

        using var damaged = new SqliteStore(folder.Path);
        using var game = HeadlessGame.Launch(store: damaged).PassTitle();
        Assert.True(game.Shows("321円") && game.Shows("セーブデータが壊れていた"));
        // The damaged file is set aside with its content untouched, under a numbered name.
        Assert.Equal("a power cut wrote this", File.ReadAllText(Path.Combine(folder.Path, "save.damaged-1.db")));
        Assert.False(game.Restart().Shows("セーブデータが壊れていた"));
    }

    [Fact]
    public void An_old_save_is_brought_up_to_date_over_two_starts()
    {
        int chair = 0, pattern = 0;
        // The change runs inside Start, which is why the two item numbers are declared outside it:
        // the assertions need them afterwards.
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() =>
        {
            chair = my.items_where(i => my.item_d[i].kind == "家具")[0];
            pattern = my.items_where(i => my.item_d[i] is { kind2: "服飾", unlock_need_gold: > 0 })[^1];
            (my.verup_done, my.lv, my.item[chair].get_num, my.item[pattern].unlock, my.item[7392].have) = (0, 10, 3, 1, 1);
            my.tento_kagu.Add(new() { item = chair });
        }));
        // The chair was obtained three times and one stands in the tent, so two are left in hand.
        // The pattern is locked again, and item 7392 gives way to 7312.
        Assert.Equal((3, 2, 0, 0, 1), (my.verup_done, my.item[chair].have, my.item[pattern].unlock, my.item[7392].have, my.item[7312].have));
        Assert.True(game.Shows("消失していたITEM"));

        my.quest = [new() { exp = 500 }, new() { exp = 7 }];
        my.save_mode2();
        // The second start goes from step 3 to 5. The chair must stay at 2, which shows that the
        // first correction is not applied twice, while a quest reward of 500 shrinks to 38 and one
        // of 7 stays.
        game.Relaunch();
        Assert.Equal((5, 2), (my.verup_done, my.item[chair].have));
        Assert.Equal([38, 7], my.quest.Select(request => request.exp));
    }

    /// <summary>
    /// The name matches in both cases, so the pass alone decides. With extras at 0 the expected
    /// experience and both item counts become 0 as well.
    /// </summary>
    [Theory]
    [InlineData(1234, 1)]
    [InlineData(4321, 0)]
    public void Only_the_first_developer_gets_the_extras(int pass, int extras)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer, settings: new() { first_developer = new() { name = "たろう", pass = pass } });
        Assert.Equal((190000 * extras, extras, extras), (my.exp, game.Held("ホタテ貝のライト"), game.Held("クマぐるみ")));
    }
}
