/*
 * Runs scripted stories in the real game without a window and checks what they leave behind. Each
 * test starts from a prepared save, then hands story_box_d a list of lines and cues or starts one
 * of its level, rank or quality scenes. Waits and taps move the clock, and results are read from
 * the shared my state and the labels on screen. HearOutStory first waits for my.story_mode to be 1
 * and returns once it is 0, so a test calls it only while a story is running or about to begin.
 */
namespace Mizube.Game.Tests;

public class StoryTests
{
    [Fact]
    public void Taps_wait_for_the_rest_the_cues_and_the_typing()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        void Mash(float seconds)
        {
            // The loop has no step of its own: it ends only because each tap moves the clock, even
            // with no settling time.
            for (var end = Clock.Time + seconds; Clock.Time < end;)
                game.TapAt(Scene.Size / 2, settle: 0);
        }

        story_box_d.story_on(["いち", "に", "honahona_on2", "dark_on", "さん", "よん"]);
        // The three bursts end about 0.4, 0.9 and 2.8 seconds in, so a tap that skipped a pause
        // would bring a line too early.
        Mash(0.4f);
        Assert.Equal(["いち"], game.LogLines);
        Assert.Equal((0, 1), (menu_box_d.canvas_group_d.Alpha, my.menu_enabled_off));
        Mash(0.5f);
        Assert.Equal(["いち", "に"], game.LogLines);
        Mash(1.9f);
        Assert.True(game.Shows("さん"));

        game.HearOutStory();
        Assert.Equal((1, 0, 0), (menu_box_d.canvas_group_d.Alpha, my.menu_enabled_off, my.honahona_mode));
        Assert.False(game.Shows("よん"));
    }

    [Theory]
    [InlineData("onaka,10", 10)]
    [InlineData("onaka,たくさん", 0)]
    public void The_hunger_cue_refills_and_saves(string cue, int onaka)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        my.onaka = 0;
        // No step follows before the check, so a lone cue has to finish inside this call.
        story_box_d.story_on([cue]);
        Assert.Equal(0, my.story_mode);
        // The relaunch reads the store again, so the value checked next comes from the save and
        // not from memory.
        game.Restart();
        Assert.Equal(onaka, my.onaka);
    }

    [Fact]
    public void A_level_up_raises_the_level_after_its_banner_and_pays_a_star_after_the_talk()
    {
        // Three points are exactly what level 1 uses up here: the test ends at level 2 with 0
        // left.
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => (my.exp, my.star) = (3, 0)));
        story_box_d.lvup_on(["おめでとう"], "");
        game.Wait(1.4f);
        Assert.Equal(1, my.lv);
        game.TapStory().WaitFor("おめでとう");
        Assert.Equal((2, 0, 0), (my.lv, my.exp, my.star));
        Assert.False(game.Shows("LEVEL UP"));
        game.HearOutStory();
        Assert.Equal(1, my.star);
    }

    [Fact]
    public void A_rank_up_brings_back_even_a_menu_that_was_hidden_before()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(12, "メダカ").With(() => my.star = 0));
        // Hidden beforehand, so a scene that merely put back the earlier alpha would leave 0 and
        // fail.
        menu_box_d.canvas_group_d.Alpha = 0;
        story_box_d.fish_rankup_on(my.item_num("メダカ"), "");
        game.WaitFor("累計 12 匹").WaitFor("→ Lv 1").HearOutStory();
        Assert.Equal((1, 1), (menu_box_d.canvas_group_d.Alpha, my.star));
    }

    [Fact]
    public void A_quality_up_shows_both_prices_and_restores_the_screen()
    {
        using var game = HeadlessGame.Start(Saves.Early.With(() => my.star = 0)).Tap("作成");
        var dish = my.sel_cook_item = my.item_num("メダカの串焼き");
        // Read before the scene starts, because the later sell_gold call must give the price at
        // the raised rank.
        var (rank, price) = (my.item[dish].rank, my.sell_gold(dish));
        story_box_d.cook_rankup_on(dish);
        game.WaitFor("品質 UP!!");
        Assert.True(game.Shows($"この価値{my.gold_s(price)} → {my.gold_s(my.sell_gold(dish))}"));
        game.HearOutStory();
        Assert.Equal((rank + 1, 1), (my.item[dish].rank, my.star));
        Assert.Equal((1, 1), (menu_box_d.canvas_group_d.Alpha, mes_box_d.canvas_group_d.Alpha));
    }

    [Theory]
    [InlineData("menu_main", "Main")]
    [InlineData("menu_action_kousaku", "作成")]
    [InlineData("menu_action_saihou", "作成")]
    [InlineData("after_power_up", "作成")]
    [InlineData("menu_action_tool", "釣り具")]
    [InlineData("menu_action_quest", "依頼所")]
    [InlineData("menu_action_store", "市場")]
    public void A_closing_cue_ends_the_story_at_a_working_menu(string cue, string group)
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        (my.camera_init_pos, my.sel_tool_tab) = (Scene.Camera.Position, "竿");
        // The last line follows the closing cue and must never appear, which shows that the cue
        // drops the rest of the list.
        story_box_d.story_on(["honahona_on2", "dark_on", "では", cue, "余り"]);
        game.TapStory().Wait(1.5f);
        Assert.Equal((group, 0, 0), (my.sel_group, my.story_mode, my.menu_enabled_off));
        Assert.NotNull(game.Pressable("menu,0"));
        Assert.False(npc_box_d.honahona_d.Active || game.Shows("余り"));
    }

    [Fact]
    public void A_solemn_visit_dims_the_lights_and_leaves_them_as_they_were()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer).Wait(2);
        var daylight = tenki_box_d.main_light.Intensity;
        // The second visit would fail if the first had left the light dimmed or kept the dimmed
        // value as normal.
        for (var visit = 0; visit < 2; visit++)
        {
            story_box_d.story_on(["honahona_on", ""]);
            // Together with the next check this pins the first wait for a tap between 2.4 and 2.6
            // seconds.
            Assert.False(game.Wait(2.4f).StoryAwaitsTap);
            Assert.True(game.Wait(0.2f).StoryAwaitsTap);
            Assert.Equal((0.1f, 1), (tenki_box_d.main_light.Intensity, npc_box_d.honahona_d.Part<Sprite>("spotlight").Alpha));
            var feet = Scene.Camera.WorldToScreen(npc_box_d.honahona_d.Position);
            Assert.InRange(Vector2.Distance(feet, story_box_d.dark_panel.ScreenRect.At(Align.Top)), 0, 0.1f);

            game.TapStory().Wait(4.1f);
            Assert.Equal((daylight, false), (tenki_box_d.main_light.Intensity, npc_box_d.honahona_d.Active));
        }
    }

    /// <summary>The last tap of the campfire's story falls on the craft list that opens under it, whose rows are all question marks now.</summary>
    [Fact]
    public void The_tap_that_ends_a_story_leaves_the_list_under_it_unpicked()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(2, "枝")).OpenMaking("工作").Choose("たき火");
        // Taken while the row can be pressed, since the story will cover the list.
        var over_the_rows = game.Pressable("cook,8")!.ScreenRect.Centre;
        game.Tap("cook_box/about_panel/make_panel/buttons/button_make", settle: 0).WaitUntil(() => my.story_mode == 1);
        while (my.story_mode == 1)
        {
            // The wait also ends when the story does, so the mode is checked again before tapping;
            // a tap after the end would really pick the row.
            game.Wait(0.6f).WaitUntil(() => my.story_mode == 0 || game.StoryAwaitsTap);
            if (my.story_mode == 1)
                game.TapAt(over_the_rows, settle: 0);
        }

        // Gives a wrongly accepted tap time to show its effect.
        game.Wait(1);
        Assert.Equal(["？？？？"], game.Labels.Where(label => label.Parent!.Name.StartsWith("cook,", StringComparison.Ordinal)).Select(label => label.PlainText).Distinct());
        Assert.False(cook_box_d.Node.Part<Widget>("list/mark").Active);
        // Row 8 is the one under the taps, and row numbers index cook_list.
        Assert.NotEqual(cook_box_d.cook_list[8], my.sel_cook_item);
        Assert.False(game.Shows("素材"));
    }
}
