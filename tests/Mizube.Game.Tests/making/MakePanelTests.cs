/*
 * Drives the making panel with its tabs 料理, 工作 and 裁縫, and the fish book, from learning a recipe
 * to making, eating, shelving and selling. A PreparedSave is built first, HeadlessGame.Start loads
 * it, and the taps then change the static state in my, which is read at once or after Restart to
 * see what was saved. Since that state is shared, one game has to be disposed before the next
 * begins. Some tests call cook_box_d, recipes or shelves directly, to reach a rule or a moment
 * that taps would not hit exactly.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

public class MakePanelTests
{
    const string Skewer = "メダカの串焼き", Soup = "ドジョウ汁", Jam = "野いちごジャム";

    static PreparedSave Cook => Saves.Newcomer.Holding("たき火").Holding(20, "メダカ").With(() => my.lv = 5);

    /// <summary>
    /// State is what the player has of an item and Row its fixed data. State returns the live
    /// object, so assigning to its fields changes the running game.
    /// </summary>
    static my.titem State(string item) => my.item[my.item_num(item)];

    static my.titem_d Row(string item) => my.item_d[my.item_num(item)];

    /// <summary>Everything that a refusal must leave alone.</summary>
    static string Belongings() =>
        string.Join(",", my.item.Select(item => (item.have, item.make_num, item.unlock)))
        + string.Join(",", my.tana.Select(slot => (slot.set_item, slot.set_a))) + (my.gold, my.star, my.onaka, my.cook_play_num);

    /// <summary>
    /// Assigns the amounts for exactly one set and does not add them up. When calls are nested, a
    /// material that both items need ends at the amount of the outer call.
    /// </summary>
    static PreparedSave WithMaterialsFor(PreparedSave save, string item) => save.With(() =>
        Row(item).sozai.ForEach(material => my.item[material.item].have = my.item[material.item].get_num = material.a));

    [Fact]
    public void From_the_first_catch_to_the_sales_of_an_afternoon_away()
    {
        using var game = HeadlessGame.Start(
            Saves.Newcomer.Holding("販売台").Holding(3, "ドジョウ", "タナゴ").With(() => (my.lv, my.gold) = (4, 200)));
        // A catch may leave fewer than the two branches that the campfire needs, so fishing goes
        // on until they are held.
        while (game.Held("枝") < 2)
            game.Stock("枝").CatchFish("枝");
        // An object not yet made stands in the scene at scale zero. Making it brings it to full
        // scale, as checked below.
        Assert.Equal(Vector3.Zero, man_box_d.obj("たき火")!.Scale);

        Assert.NotEmpty(game.TapEntry(">>").OpenMaking("工作").Make("たき火"));
        Assert.Equal(("工作", Camera.Home, Vector3.One), (cook_box_d.sel_cook, Scene.Camera.Position, man_box_d.obj("たき火")!.Scale));
        Assert.DoesNotContain("たき火", game.Listed);

        // The recipe has not been learned yet, so there is no make button.
        Assert.Null(game.OpenMaking("料理").Choose(Soup).Pressable("button_make"));
        for (var i = 0; i < 3; i++)
            game.Make(Soup);
        // Three soups use up the three ドジョウ, but the gold for learning is paid only once.
        Assert.Equal((3, 0, 200 - Row(Soup).unlock_need_gold), (game.Held(Soup), game.Held("ドジョウ"), my.gold));
        Assert.True(my.onaka < my.max_onaka());
        game.Eat(Soup);
        Assert.Equal(my.max_onaka(), my.onaka);

        var (purse, price) = (my.gold, my.sell_gold(my.item_num(Soup)));
        // One of the three soups was eaten, so the two left go on the shelf. The wait ends with
        // the first sale, which leaves one in the slot.
        game.Shelve(Soup).Shelve(Soup).Back().WaitUntil(() => my.gold > purse, within: 900);
        Assert.Equal((purse + price, 1), (my.gold, my.tana[0].set_a));

        // The second soup sells while the game is closed and is reported at the next start.
        game.Restart(away: TimeSpan.FromHours(5)).WaitFor($"【売】『{Soup}』x1 > 計{price}円入手").WaitFor("売切");
        game.Restart();
        // A further restart must not pay for the sale made during the absence again.
        Assert.Equal((purse + 2 * price, 0, 0), (my.gold, my.tana[0].set_a, game.Held(Soup)));
    }

    [Fact]
    public void An_ex_dish_is_eaten_at_once_lasts_and_leaves_the_list_when_used_up()
    {
        using var game = HeadlessGame.Start(Cook.Holding("鍋").Holding(5, "野いちご")).OpenMaking("料理");
        var before = my.max_onaka();
        // Eating at once raises the maximum by 1, just as making does.
        game.Choose(Jam).Tap("作ってすぐ食べる").WaitFor($"最大お腹 +1 → {before + 1}").HearOutStory();
        game.Wait(1).Make(Jam);
        game.Make(Jam);

        Assert.Equal(("料理", Camera.Home), (cook_box_d.sel_cook, Scene.Camera.Position));
        Assert.DoesNotContain(Jam, game.Listed);
        // The three made are one eaten at once and two from Make, and all stay in Held. Restart
        // runs before max_onaka is read, so both numbers come from the save.
        Assert.Equal((3, before + 3), (game.Restart().Held(Jam), my.max_onaka()));
    }

    [Fact]
    public void A_pattern_is_paid_for_once_and_only_the_first_brings_the_guide()
    {
        const string Hat = "麦わら帽子", Shirt = "しましまシャツ";
        var save = WithMaterialsFor(WithMaterialsFor(Cook.Holding("ミシン"), Hat), Shirt).With(() => (my.lv, my.gold) = (7, 500));
        using var game = HeadlessGame.Start(save).OpenMaking("裁縫");

        // The first pattern brings six lines of the guide. The shirt below brings none, even after
        // a restart, so the save remembers that the guide was heard.
        Assert.Equal(6, game.Make(Hat).Count);
        Assert.Equal(("裁縫", "帽子", 500 - Row(Hat).unlock_need_gold), (cook_box_d.sel_cook, my.sel_kigae_tab, my.gold));
        Assert.Empty(game.Restart().OpenMaking("裁縫").Make(Shirt));
        Assert.Equal((1, 1), (game.Held(Hat), game.Held(Shirt)));
    }

    [Theory]
    [InlineData("丸太のいす")]
    [InlineData("依頼所")]
    public void Furniture_and_crafts_cost_the_gold_on_their_button_and_end_in_the_crafting_tab(string item)
    {
        using var game = HeadlessGame.Start(WithMaterialsFor(Saves.PlayedTo(11), item).Holding("クラフトテーブル").With(() =>
        {
            // Room in the list for the furniture, which comes after the crafts.
            foreach (var craft in my.items_where(i => my.item_d[i] is { kind: "工作", unlock_need_lv: 11 }))
                my.item[craft].have = 1;
            (State(item).have, State(item).make_num, my.gold) = (0, 0, 500);
        }));
        game.OpenMaking("工作").Make(item);

        // Furniture is listed among the crafts, so the panel has to come back to 工作 for both rows.
        Assert.Equal(("工作", 1, 500 - Row(item).unlock_need_gold), (cook_box_d.sel_cook, game.Held(item), my.gold));
        Assert.DoesNotContain(item, game.Listed);
    }

    [Fact]
    public void The_tenth_dish_raises_its_quality_once_however_fast_the_next_press_comes()
    {
        // With nine made before, the next dish is the tenth, the one that raises the quality.
        using var game = HeadlessGame.Start(Cook.With(() => State(Skewer).make_num = 9)).OpenMaking("料理");
        var button = game.Pressable("button_make")!.ScreenRect.Centre;
        // The second finger is still down on the button while the first one taps it, so two
        // presses overlap without a pause.
        game.Stage.Pointers.Press(1, button);
        game.TapAt(button, settle: 0).Release(1).HearOutStory();
        game.Wait(1);

        Assert.True(game.Shows("累計:10 / 30 ★"));
        Assert.NotNull(game.Pressable("button_make"));
        // One dish, one rank and one star: a second press that got through would show in the
        // number held.
        Assert.Equal((1, 1, 1), (game.Restart().Held(Skewer), State(Skewer).rank, my.star));
    }

    [Fact]
    public void A_second_finger_on_the_menu_cannot_leave_the_tab_in_which_a_quality_rises()
    {
        using var game = HeadlessGame.Start(Cook.With(() => State(Skewer).make_num = 9)).OpenMaking("料理");
        var back = game.Pressable("menu,0")!.ScreenRect.Centre;
        // The make button is still held when the menu is tapped and is released only afterwards.
        // The game must stay in 作成 with the story running.
        game.Stage.Pointers.Press(1, game.Pressable("button_make")!.ScreenRect.Centre);
        game.TapAt(back, settle: 0).Release(1);
        Assert.Equal(("作成", 1), (my.sel_group, my.story_mode));
    }

    [Theory]
    [InlineData("料理", Skewer)]
    [InlineData("料理", Jam)]
    [InlineData("工作", "テント")]
    [InlineData("工作", "竿工作キット")]
    [InlineData("裁縫", "麦わら帽子")]
    public void Hammering_the_button_makes_one_item_from_one_set_of_materials(string tab, string item)
    {
        // Level 9 and unlock 1 take learning out of the way, so that the button to make is there
        // from the start.
        var save = WithMaterialsFor(Saves.Newcomer.Holding("たき火", "鍋", "ミシン"), item).With(() => (my.lv, State(item).unlock) = (9, 1));
        using var game = HeadlessGame.Start(save).OpenMaking(tab).Choose(item);
        var button = game.Pressable("button_make")!.ScreenRect.Centre;
        // Sixty taps without a pause. The materials must end at exactly 0, since a second item
        // would have needed another set.
        for (var i = 0; i < 60; i++)
            game.TapAt(button, settle: 0);

        Assert.Equal(1, game.Held(item));
        Assert.All(Row(item).sozai, material => Assert.Equal(0, my.item[material.item].have));
    }

    /// <summary>
    /// The key is the expected message. Where a message occurs twice, a suffix after a space keeps
    /// the keys apart, so the message itself must not contain a space. Prepare runs while the save
    /// is being built, on top of Cook, and sets up the one shortage or limit that causes the
    /// refusal.
    /// </summary>
    static readonly Dictionary<string, (string Tab, string Item, string Button, Action Prepare)> Refusals = new()
    {
        ["素材が足りません"] = ("料理", Skewer, "button_make", () => State("メダカ").have = 1),
        ["★が足りません"] = ("工作", "金魚鉢", "button_make", () => State("金魚").get_num = 1),
        ["お金が足りません"] = ("工作", "フライパン", "button_make", () => State("ゲンゴロウ").get_num = 1),
        ["お金が足りません (習得)"] = ("料理", Soup, "button_unlock", () => State("ドジョウ").get_num = 1),
        ["このアイテムはこれ以上持てません(最大9)"] = ("料理", Skewer, "button_make", () => State(Skewer).have = 9),
        ["このEx料理はこれ以上作成できません"] = ("料理", Jam, "button_make", () => State("鍋").have = State("野いちご").have = State(Jam).have = 3),
        [$"『{Skewer}』を持っていません"] = ("料理", Skewer, "button_use", () => my.onaka = 1),
        [$"『{Skewer}』を持っていません (陳列)"] = ("料理", Skewer, "button_sell", () => State("販売台").have = 1),
        ["お腹がいっぱいです"] = ("料理", Skewer, "button_use", () => State(Skewer).have = 1),
        ["棚に空きがありません"] = ("料理", Skewer, "button_sell", () => Stock(Soup, 1)),
        [$"『{Skewer}』は、これ以上陳列できません(最大3)"] = ("料理", Skewer, "button_sell", () => Stock(Skewer, 3)),
    };

    public static TheoryData<string> RefusalLines => [.. Refusals.Keys];

    /// <summary>
    /// Puts the dish into the first slot and one skewer into the player's hands. A soup there
    /// leaves no free slot for the skewer, while three skewers there reach the limit for that dish.
    /// </summary>
    static void Stock(string dish, int count) =>
        (State("販売台").have, State(Skewer).have, my.tana[0].set_item, my.tana[0].set_a) = (1, 1, my.item_num(dish), count);

    [Theory]
    [MemberData(nameof(RefusalLines))]
    public void A_refusal_says_why_and_changes_nothing(string refusal)
    {
        var (tab, item, button, prepare) = Refusals[refusal];
        using var game = HeadlessGame.Start(Cook.With(prepare)).OpenMaking(tab).Choose(item);
        // Taken after the panel is open and the item chosen, so that only the effect of the button
        // is compared.
        var before = Belongings();
        game.Tap(button);

        // Cuts off the suffix that only tells the keys apart. Comparing the whole log also shows
        // that nothing else was reported.
        Assert.Equal([refusal.Split(' ')[0]], game.LogLines);
        Assert.Equal((before, tab), (Belongings(), cook_box_d.sel_cook));
    }

    [Fact]
    public void Of_several_things_lacking_to_learn_gold_is_named_first_and_the_level_last()
    {
        using var game = HeadlessGame.Start(Cook);
        // The recipe asks for gold, a skill and a level that the cook lacks. Each is then supplied
        // in turn, so that the next one in order is named.
        var recipe = new my.titem_d { unlock_need_lv = 9, need_cook_skill = 1, unlock_need_gold = 5 };
        string Refusal() => recipes.refusal(recipes.need_to_learn(recipe));

        Assert.Equal("お金が足りません", Refusal());
        my.gold = 5;
        Assert.Equal("何らかのスキルが足りません", Refusal());
        my.cook_skill = 1;
        Assert.Equal("Lvが足りません", Refusal());
    }

    [Fact]
    public void The_gun_comes_with_bullets_and_a_shelf_extension_with_its_shelf()
    {
        // The block ends the first game before the second one starts, as both use the same static
        // state.
        using (var game = HeadlessGame.Start(WithMaterialsFor(Saves.PlayedTo(31), "銃")))
        {
            // The save may already hold bullets, so the 66 that come with the gun are measured as
            // an increase.
            var bullets = game.Held("銃弾");
            game.OpenMaking("工作").Make("銃");
            Assert.Equal(bullets + 66, game.Restart().Held("銃弾"));
        }

        const string Extension = "販売台・枠拡張";
        // The save may have the extension already, so it is taken away to make it again.
        using var early = HeadlessGame.Start(WithMaterialsFor(Saves.PlayedTo(9), Extension).With(() => State(Extension).have = 0));
        Assert.False(shelves.stand(1).Active);
        early.OpenMaking("工作").Make(Extension);
        Assert.Equal((true, Vector3.One, false), (shelves.stand(1).Active, shelves.stand(1).Scale, shelves.stand(2).Active));
    }

    [Fact]
    public void Tabs_list_eleven_rows_at_most_and_the_cookware_adds_a_few_ex_dishes()
    {
        // Level 10 and one of every fish bring more recipes into reach than the eleven rows can
        // show.
        using var game = HeadlessGame.Start(Cook.With(() =>
        {
            my.lv = 10;
            my.items_where(i => my.item_d[i].kind == "魚").ForEach(fish => my.item[fish].get_num = 1);
        }));
        int Listed(string use) => recipes.listed(ttab.dishes, "料理").Count(i => my.item_d[i].use_kind == use);

        Assert.Equal(11, game.OpenMaking("工作").Listed.Count);
        // Without the two tools no Ex dish is listed. With both, three raise the stomach and one
        // the fishing power.
        Assert.Equal((0, 0), (Listed("最大お腹"), Listed("釣り威力")));
        State("鍋").have = State("フライパン").have = 1;
        Assert.Equal((3, 1), (Listed("最大お腹"), Listed("釣り威力")));
    }

    [Fact]
    public void A_craft_lights_the_badge_only_with_its_materials_and_a_star_to_spare()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(2, "枝"));
        // Returns the number of a craft that can be made now, or 0 for none. Here the two branches
        // are enough, but the star is missing.
        Assert.Equal(0, cook_box_d.kousaku_list_ok_check());
        my.star = 1;
        Assert.Equal(my.item_num("たき火"), cook_box_d.kousaku_list_ok_check());
        State("枝").have = 1;
        Assert.Equal(0, cook_box_d.kousaku_list_ok_check());
    }

    [Fact]
    public void The_fish_book_shows_what_was_caught_with_its_rarities_and_hides_the_rest()
    {
        // The five fish are split over five rarities. The second and fourth counts appear below as
        // 2 and 1, the first is not shown as a rarity, and those at 0 are left out.
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding("魚辞典").Holding(5, "メダカ").With(() => State("メダカ").rare = [2, 2, 0, 1, 0]));
        game.TapEntry("釣り").TapEntry("魚").Choose("メダカ");

        Assert.True(game.Shows("累計:5 / 10"));
        Assert.Equal(["レア度<幻>\n2", "レア度<禁>\n1"], game.Texts.Where(text => text.StartsWith("レア度", StringComparison.Ordinal)));
        // A fish not yet caught can be chosen, but neither its name nor a total may appear.
        Assert.False(game.Choose("金魚").Shows("金魚") || game.Shows("累計"));
        game.Back();
        Assert.Equal((tgame_mode.fish1_point_select, false), (my.game_mode, game.Shows("？？？？")));
    }

    [Fact]
    public void Furniture_is_not_taken_for_an_ex_dish_by_its_depth()
    {
        const string Stool = "丸太のいす";
        // The number held is set to the row's yw, so a limit that compared the two would refuse
        // the next stool.
        using var game = HeadlessGame.Start(WithMaterialsFor(Saves.Late, Stool).With(() =>
            (my.map, State(Stool).have, State(Stool).make_num) = (Row(Stool).map, Row(Stool).yw, 0)));
        game.OpenMaking("工作").Make(Stool);
        Assert.Equal(Row(Stool).yw + 1, game.Held(Stool));
    }

    [Fact]
    public void The_detail_of_every_recipe_and_fish_has_its_picture_and_room_for_its_words()
    {
        using var game = HeadlessGame.Start(Saves.Late.With(() =>
        {
            my.lv = 60;
            // Makes everything with a name known and learned, so that as few entries as possible
            // are hidden from the check.
            foreach (var item in my.items_where(i => my.item_d[i].name != ""))
                my.item[item].get_num = my.item[item].unlock = 1;
        }));
        foreach (var tab in Enum.GetValues<ttab>())
        {
            // The fish book is opened for a map, the other tabs under their own name.
            cook_box_d.cook_mode(tab, tab == ttab.fish_book ? my.map : $"{tab}");
            game.Wait(1);
            var items = my.items_where(i => TabOf(my.item_d[i]) == tab && !my.make_hatena(i));
            Assert.NotEmpty(items);
            foreach (var item in items)
            {
                // Selects the item without a tap and redraws the panel, which also reaches items
                // that the eleven rows leave out.
                my.sel_cook_item = item;
                cook_box_d.list_update();
                // Text is shrunk to fit its label, so a long description shows up as a size below
                // 12.5.
                Assert.All(game.Labels.Where(label => label.Parent!.Name is "about_panel" or "sozai_box"),
                    label => Assert.True(label.FittedSize >= 12.5f, label.PlainText));
                Assert.True(Content.HasPicture(cook_box_d.Node.Part<Image>("about_panel/portrait/icon").Picture!.Path), my.item_d[item].name);
            }
        }

        // A fish without a map belongs to no tab. Furniture and clothes are told by kind2, dishes
        // by kind.
        static ttab? TabOf(my.titem_d row) => row switch
        {
            { kind: "魚", map: not "" } => ttab.fish_book,
            { kind: "料理" } => ttab.dishes,
            { kind: "工作" } or { kind2: "家具" } => ttab.crafts,
            { kind2: "服飾" } => ttab.sewing,
            _ => null,
        };
    }

    [Fact]
    public void The_chefs_books_multiply_the_experience_of_cooking()
    {
        using var game = HeadlessGame.Start(Cook.Holding("料理人の心得", "料理人の心得Ⅱ", "料理人の心得Ⅲ", "料理人の心得11").With(() => my.lv = 20));
        game.OpenMaking("料理").Make(Skewer);
        // The cast applies to use_a alone, before the multiplication. A use_a of 2.5 would give 2
        // * 6 = 12 and not 15.
        Assert.Equal((int)Row(Skewer).use_a * 6, my.exp);
    }

    [Fact]
    public void Closing_and_reopening_in_mid_slide_leaves_a_working_panel_and_menu()
    {
        using var game = HeadlessGame.Start(Cook).TapEntry("作成");
        // No time passes between opening, closing and opening again, so the slides overlap. The
        // panel must still work once they have run.
        cook_box_d.cook_close();
        cook_box_d.cook_mode(ttab.dishes, "料理");
        game.Wait(1).Make(Skewer);
        Assert.Equal(1, game.Held(Skewer));

        cook_box_d.cook_close();
        game.Wait(1);
        cook_box_d.cook_mode(ttab.dishes, "料理");
        cook_box_d.cook_close();
        // Closing right after opening must also give the menu back, without waiting for a slide to
        // finish.
        Assert.Equal(0, my.menu_enabled_off);
    }
}
