/*
 * Drives the menu through its groups and entries and checks what is offered, what a tap does and
 * where the player ends up. `menu_mode` and `back_to_fishing` build the entries from the state in
 * `my`, so a test that changes that state has to call one of them before it looks at the menu. The
 * tests on televisions and radios start from `Viewer` through `StartWithAdsReady`.
 */
namespace Mizube.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// Holds every set, with all that they pay in at zero, so that the values afterwards are the
    /// rewards themselves.
    /// </summary>
    static PreparedSave Viewer => Saves.Early
        .Holding("テレビ", "ラジオ", "液晶TV", "液晶TVⅡ", "テレビの魔改造", "ラジオの魔改造")
        .With(() => my.onaka = my.fish_pool = my.star = my.gold = 0);

    static HeadlessGame StartWithAdsReady(PreparedSave save)
    {
        var game = HeadlessGame.Start(save);
        // The flags are set after the start, when the menu is already up; opening Main again makes
        // it take them into account.
        my.movie_ok = my.inter_ok = 1;
        menu_box_d.menu_mode("Main");
        return game;
    }

    static menu_box_c.tmenu Entry(string name) => menu_box_d.menu_list.Single(entry => entry.name == name);

    [Fact]
    public void Hidden_entries_count_for_the_height_but_take_no_place()
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        Assert.Equal([">>", "岩"], game.Tap("採取").MenuEntries);
        var height = menu_box_d.Widget.Height / 7;
        var rock = menu_box_d.Node.Part<Widget>("menu,3");
        // The rock has index 3 in the list but is the second entry on show, so it stands one
        // height up, less 6, and the title two heights up.
        Assert.Equal((new Vector2(0, height - 6), height), (rock.Anchored, rock.Height));
        Assert.Equal(height * 2 - 6, menu_box_d.Node.Part<Widget>("menu_title_text").Y, tolerance: 0.01f);
        Assert.True(game.Shows($"SP {my.stone_pool} / {my.max_stone_pool()}"));
        Assert.Equal([">", "取る"], game.Tap("岩").MenuEntries);
    }

    [Fact]
    public void A_tap_counts_only_on_an_open_menu_and_sounds_like_the_group_it_leads_to()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        // The place is noted while the menu is open, so that the same spot can be tapped while it
        // is blocked, first by the flag and then by half transparency.
        var making = game.Pressable("作成")!.ScreenRect.Centre;
        my.menu_enabled_off = 1;
        game.TapAt(making);
        (my.menu_enabled_off, menu_box_d.canvas_group_d.Alpha) = (0, 0.5f);
        game.TapAt(making);
        Assert.Equal("Main", my.sel_group);

        menu_box_d.canvas_group_d.Alpha = 1;
        game.TapAt(making);
        Assert.Equal(("作成", "menu_tab"), (my.sel_group, game.Sounds[^1]));
        game.Tap(">");
        Assert.Equal(("Main", "menu"), (my.sel_group, game.Sounds[^1]));
    }

    /// <summary>
    /// Without a fire the cooking tab gives way to 工作, even if a dish was chosen last. With nothing
    /// chosen and a fire at hand, cooking comes first.
    /// </summary>
    [Theory]
    [InlineData(null, true, "料理")]
    [InlineData("料理", false, "工作")]
    [InlineData("工作", true, "工作")]
    [InlineData("裁縫", true, "裁縫")]
    public void Making_opens_on_the_tab_of_what_was_last_chosen(string? chosenKind, bool hasFire, string tab)
    {
        using var game = HeadlessGame.Start(hasFire ? Saves.Newcomer.Holding("たき火") : Saves.Newcomer);
        if (chosenKind is not null)
            my.item_d[my.sel_cook_item = my.item_num("メダカの串焼き")].kind = chosenKind;
        game.Tap("作成");
        Assert.Equal(tab, cook_box_d.sel_cook);
    }

    [Fact]
    public void A_group_opened_while_the_menu_closes_stays_open()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        menu_box_d.menu_close();
        menu_box_d.menu_mode("Main");
        // A second is enough for the closing begun above to run out; it must not take the newly
        // opened group with it.
        game.Wait(1).Tap("釣り");
        Assert.Equal(tgame_mode.fish1_point_select, my.game_mode);
    }

    [Fact]
    public void Declining_an_offer_returns_to_where_it_was_made()
    {
        using var game = StartWithAdsReady(Viewer);
        game.Tap("ラジオ").WaitFor($"報酬: お腹+{my.cm_inter_onaka_up()} FP+5").Tap("いいえ").Tap("釣り").Tap("液晶TV");
        // While the question is open the game idles and the menu is empty, so what the answer has
        // to restore is the fishing group and its mode.
        Assert.Equal((tgame_mode.idle, 1), (my.game_mode, my.answer_mode));
        Assert.Empty(game.MenuEntries);
        game.Tap("いいえ");
        Assert.Equal(("釣り", tgame_mode.fish1_point_select, 0), (my.sel_group, my.game_mode, my.fish_pool));
    }

    [Fact]
    public void Without_ads_the_television_and_the_radio_pay_all_that_they_promise_once()
    {
        using var game = StartWithAdsReady(Viewer.With(() => (my.cm_remove_buyed, my.cm_remove_buyed_time) = (1, Clock.Now)));
        game.Tap("ラジオ").Tap("テレビ");
        // Cleared in memory only: the value expected after the restart must come from the save,
        // which shows that the reward was stored when it was paid.
        my.onaka = 0;
        menu_box_d.menu_mode("Main");
        Assert.Empty(game.MenuEntries.Intersect(["ラジオ", "テレビ"]));
        game.Restart();
        // The pool began at 0; the radio pays 5 of these 10, the television the rest.
        Assert.Equal((1, my.cm_reward_gold(), my.cm_inter_onaka_up(), 10), (my.star, my.gold, my.onaka, my.fish_pool));
    }

    [Fact]
    public void The_second_lcd_television_follows_the_first_while_the_pool_is_low()
    {
        using var game = StartWithAdsReady(Viewer.With(() => (my.cm_remove_buyed, my.cm_remove_buyed_time) = (1, Clock.Now)));
        IEnumerable<string> OfferedAt(int pool)
        {
            // The limit lies between 9 and 10: a pool of 10 brings no offer, one of 9 does.
            my.fish_pool = pool;
            menu_box_d.back_to_fishing();
            return game.MenuEntries.Where(entry => entry.StartsWith("液晶", StringComparison.Ordinal));
        }

        Assert.Empty(OfferedAt(10));
        foreach (var set in (string[])["液晶TV", "液晶TVⅡ"])
        {
            Assert.Equal([set], OfferedAt(9));
            game.Tap(set);
            Assert.Equal(9 + my.cm_reward_pool_up(), my.fish_pool);
        }
        // Both sets are used up, so even a low pool brings neither back.
        Assert.Empty(OfferedAt(9));
    }

    [Fact]
    public void A_visitor_waits_between_emotes_and_never_greets_one_host_twice_running()
    {
        // The last emote was 45 minutes ago and 15 remain, so the wait is an hour. The stored name
        // and number are those of the host set below.
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() =>
            (my.tento_comment_send_time, my.tento_comment_send_before_name) = (Clock.Now.AddMinutes(-45), "はなこ,7")));
        (my.tento.master_name, my.tento.master_pass) = ("はなこ", "7");
        menu_box_d.menu_mode("テント");
        game.WaitFor("残り15分").Tap("エモート");
        Assert.Equal(("テント", 0), (my.sel_group, Entry("エモート").enabled));

        // The hour is now over, so only the rule against the same host can still refuse.
        game.Skip(TimeSpan.FromMinutes(15));
        menu_box_d.menu_mode("テント");
        game.Tap("エモート").Tap("遊びに来ました!");
        Assert.Contains("前回エモートした人と同じ人には送信できません", game.LogLines);
    }
}
