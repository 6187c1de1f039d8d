/*
 * Covers the state box, through which counters, levels and ranks change, along with the messages
 * and sounds that go with them. Each test starts a headless game from a prepared save, calls
 * state_box_d directly and then reads the static fields of my, the message box or the recorded
 * sounds. The last test turns to audio_d and the music loops of the host.
 */
namespace Mizube.Game.Tests;

public class CounterTests
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so the theory passes a key and finds here the
    /// change to make and the counter to read afterwards. The counters are functions because they
    /// must be read after the change.
    /// </summary>
    static readonly Dictionary<string, (Action<state_box_c> Change, Func<int> Counter)> Changes = new()
    {
        ["gold gained"] = (box => box.get_gold("依頼報酬", 1200), () => my.gold),
        ["gold paid"] = (box => box.get_gold("", -300), () => my.gold),
        ["no gold"] = (box => box.get_gold("宝箱", 0), () => my.gold),
        ["q gained"] = (box => box.get_q("宝箱", 3), () => my.q),
        ["q overspent"] = (box => box.get_q("購入", -5), () => my.q),
        ["star at the cap"] = (box => box.star_up("LvUp報酬", 1), () => my.star),
        ["heart gained"] = (box => box.get_heart("花子", 5), () => my.heart),
        ["heart spent"] = (box => box.get_heart("", -1), () => my.heart),
        ["hunger"] = (box => box.onaka_up_s("ラジオ", 50), () => my.onaka),
        ["pool with a source"] = (box => box.fish_pool_up("液晶TV", 5), () => my.fish_pool),
        ["pool without"] = (box => box.wood_pool_up("", -9), () => my.wood_pool),
        ["experience"] = (box => box.get_exp(25), () => my.exp),
        ["item gained"] = (box => box.item_get(my.item_num("メダカ"), 2), () => my.item[my.item_num("メダカ")].get_num),
        ["item spent"] = (box => box.item_get(my.item_num("メダカ"), -3), () => my.item[my.item_num("メダカ")].get_num),
        ["rarity"] = (box => box.item_rare(my.item_num("メダカ"), 1), () => my.item[my.item_num("メダカ")].rare[1]),
    };

    /// <summary>
    /// The message tells the amount asked for, not the amount that fitted: 100 + 1200 gold stops at
    /// 1000 yet 1,200 is announced, and 2 - 5 Q coins leaves 0 while the line shows -3. A zero
    /// change, or a pool change without a source, says nothing.
    /// </summary>
    [Theory]
    [InlineData("gold gained", 1000, "依頼報酬 > 1,200円入手", "coin")]
    [InlineData("gold paid", 0, "300円支払った", "")]
    [InlineData("no gold", 100, "", "")]
    [InlineData("q gained", 5, "宝箱>Qコイン +3 (所持 5)", "q2")]
    [InlineData("q overspent", 0, "購入>Qコインを 5個消費 (残り -3)", "")]
    [InlineData("star at the cap", 99, "LvUp報酬>★ +1", "star1")]
    [InlineData("heart gained", 3, "花子 → ハート+5", "heart")]
    [InlineData("heart spent", 1, "ハートを 1個消費 (残り 1)", "")]
    [InlineData("hunger", 10, "ラジオ>お腹が50回復", "")]
    [InlineData("pool with a source", 15, "フィッシュプール>5回復", "")]
    [InlineData("pool without", 0, "", "")]
    [InlineData("experience", 10, "経験値 25を入手", "")]
    [InlineData("item gained", 6, "『メダカ』を 2個入手! (所持 6)", "item")]
    [InlineData("item spent", 4, "『メダカ』を 3個消費 (残り 1)", "")]
    [InlineData("rarity", 1, "『メダカ』のレア度<幻>をGet! (獲得 1個目)", "new")]
    public void A_change_is_clamped_told_and_heard(string change, int after, string line, string sound)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(4, "メダカ")
            .With(() => (my.gold, my.q, my.star, my.heart, my.onaka, my.fish_pool) = (100, 2, 99, 2, 1, 10)));
        // Starting the game has already written lines and played sounds, which would otherwise be
        // counted with those of the change.
        mes_box_d.mes_clear();
        game.Sounds.Clear();

        Changes[change].Change(state_box_d);

        Assert.Equal(after, Changes[change].Counter());
        Assert.Equal(line, string.Concat(mes_box_d.Node.Subtree().OfType<Label>().Select(label => label.PlainText)));
        // The sound "mes" is left out, so an empty expectation means no sound other than that one.
        Assert.Equal(sound, string.Concat(game.Sounds.Where(name => name != "mes")));
    }

    [Fact]
    public void Popularity_depends_on_the_senders_level_and_on_how_lately_they_sent()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.lv = 20));
        // The three senders share a name and differ in pass, which here equals their level, so the
        // pass alone tells get_pop which of them is meant.
        my.rank2 = [.. new[] { 8, 30, 31 }.Select(level => new my.trank { name = "花子", pass = level, lv = level })];
        int Gain(string name, int pass)
        {
            my.pop = 0;
            state_box_d.get_pop(40, name, pass);
            return my.pop;
        }

        int[] gains = [Gain("", 0), Gain("花子", 8), Gain("花子", 8), Gain("花子", 30), Gain("花子", 31), Gain("誰か", 0)];
        // With the player at level 20 and a base of 40, an empty name earns tenfold, level 8
        // double, level 30 fivefold, level 31 twentyfold and an unlisted sender the plain 40. The
        // second gift from the same sender in a row earns a tenth of the first, 8 instead of 80.
        Assert.Equal([400, 80, 8, 200, 800, 40], gains);
        for (var stranger = 1; stranger <= 6; stranger++)
            Gain("誰か", stranger);
        // Six further senders push the level 8 one out of the log, which keeps nine entries, so
        // the full 80 is paid again. The count is read before Gain adds to the log.
        Assert.Equal((9, 80), (my.pop_log.Count, Gain("花子", 8)));
    }

    [Fact]
    public void The_six_talks_come_once_each_with_their_levels_and_the_cap_ends_the_level_ups()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        Assert.Equal(0, state_box_d.lvup_check("fish"));

        var linesHeard = new List<int>();
        while (my.lv < 10)
        {
            // Exactly the needed experience is enough, and each check raises one level.
            my.exp = my.need_exp(my.lv);
            Assert.Equal(1, state_box_d.lvup_check(""));
            linesHeard.Add(game.HearOutStory().Count);
        }

        // The first entry belongs to reaching level 2 and the last to level 10; levels 7, 8 and 9
        // bring no talk.
        Assert.Equal([6, 8, 9, 5, 6, 0, 0, 0, 10], linesHeard);
        my.exp = my.need_exp(my.lv);
        // Level 10 is the cap without any key, so enough experience no longer helps.
        Assert.Equal(0, state_box_d.lvup_check("fish"));
    }

    [Fact]
    public void A_rank_up_takes_one_rank_at_a_time_and_the_last_rank_is_final()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(9, "メダカ"));
        var (fish, state) = (my.item_num("メダカ"), my.item[my.item_num("メダカ")]);
        Assert.Equal(0, state_box_d.item_rank_check(fish, "fish"));

        // However large the count, one call gives one rank; at rank 10 the same count gives none.
        state.get_num = 99_999;
        Assert.Equal((1, 1), (state_box_d.item_rank_check(fish, "fish"), state.rank));
        state.rank = 10;
        Assert.Equal(0, state_box_d.item_rank_check(fish, "fish"));
    }

    [Fact]
    public void Music_plays_on_under_effects_but_not_under_those_that_must_sound_alone()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        audio_d.play_bgm("QuietHarborWaltz", 1);
        audio_d.play_oldSE("1");
        // The loop must survive the effect "1", or the empty list after "gameover" would prove
        // nothing.
        Assert.Single(Host.Current.Audio.Loops);

        audio_d.play_oldSE("gameover");
        Assert.Empty(Host.Current.Audio.Loops);
    }
}
