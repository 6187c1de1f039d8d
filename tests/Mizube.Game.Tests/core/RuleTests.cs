/*
 * Checks the game's formulas one at a time: caps, experience, hunger costs, fishing power, catch
 * sizes, prices, recipe secrecy and the choice of fish. Each test builds the few catalogue rows
 * and possessions it needs in the static tables my.item_d and my.item, mostly with Add, whose
 * result is the new row's index, and Hold, which takes item names separated by spaces. Rules that
 * draw random numbers are called many times, and the set or the average of the results is
 * compared.
 */
namespace Mizube.Game.Tests;

public class RuleTests : BareGame
{
    /// <summary>
    /// Both expected lists below are matched by position, so a cap added or moved here must be
    /// added or moved in each of them.
    /// </summary>
    static int[] Caps() =>
    [
        my.max_lv(), my.max_map(), my.max_gold(), my.max_heart(), my.max_tento_heart(), my.max_fish_pool(), my.fish_pool_up(), my.max_tana(),
        my.max_tana_item(), my.max_quest(), my.max_store(), my.cm_reward_pool_up(), my.cm_reward_fp_up(), my.q_fp_up(),
    ];

    [Fact]
    public void The_shipped_items_raise_every_cap_from_its_base_to_its_top()
    {
        my.item_list.Clear();
        my.item_data_load();
        Assert.Equal([10, 1, 1000, 3, 3, 99, 4, 1, 3, 2, 4, 15, 5, 20], Caps());

        // Owning one of every named item brings each cap to its top; unnamed slots are passed over
        // because they hold no item.
        foreach (var index in my.items_where(i => my.item_d[i].name != ""))
            my.item[index].have = 1;
        Assert.Equal([60, 6, 66000, 13, 9, 159, 10, 5, 11, 9, 11, 30, 15, 34], Caps());
        Assert.Equal(2, my.gun_str(), 0.001);
    }

    [Fact]
    public void The_highest_key_sets_the_level_cap_and_the_number_of_keys_the_places()
    {
        // The third key is held without the first two: the level cap jumps to 40, but the single
        // key adds just one place to the first.
        Hold("第三封印門のカギ");
        Assert.Equal((40, 2), (my.max_lv(), my.max_map()));
    }

    [Fact]
    public void The_experience_curve_passes_through_its_known_points()
    {
        // The expected values are whole numbers compared exactly, so a change in rounding shows at
        // once. Levels 30 and 31, and 39 and 40, are neighbours, which guards the curve where its
        // steepness changes.
        int[] levels = [1, 3, 10, 20, 30, 31, 35, 39, 40, 50, 60];
        int[] needs = [10, 22, 384, 22_168, 1_278_340, 1_324_057, 1_469_512, 2_077_748, 2_400_000, 9_999_999, 30_000_000];
        Assert.Equal(needs, levels.Select(my.need_exp));
    }

    /// <summary>
    /// One radio upgrade lifts the radio figure alone, from 5 to 6. The last case holds two radio
    /// upgrades and 45 dishes of use_a 2.5, 112.5 in all, and raises the three figures together.
    /// </summary>
    [Theory]
    [InlineData("", 0, 5, 3, 3)]
    [InlineData("ラジオの改造", 0, 6, 3, 3)]
    [InlineData("ラジオの改造 ラジオの超改造 テレビの大改造 ハート蒸留器Ⅱ", 45, 80, 45, 55)]
    public void The_best_upgrade_decides_what_is_restored(string held, int meals, int radio, int television, int heart)
    {
        Hold(held);
        Add(new() { use_kind = "最大お腹", use_a = 2.5f }, have: meals);
        Assert.Equal((radio, television, heart), (my.cm_inter_onaka_up(), my.cm_reward_onaka_up(), my.heart_onaka_up()));
    }

    /// <summary>
    /// The sizes 14 and 15, and 499 and 500, stand on either side of a step. At 15 cm the book
    /// takes one point off, 4 to 3; at 500 cm hunger rises to 101 while the level drops from 50 to
    /// 49.
    /// </summary>
    [Theory]
    [InlineData(14, "釣り人見習いブック", 3, 2)]
    [InlineData(15, "釣り人見習いブック", 3, 2)]
    [InlineData(15, "", 4, 2)]
    [InlineData(30, "釣り人見習いブック 釣り人徒弟ブック 釣り人門徒ブック", 5, 4)]
    [InlineData(499, "", 100, 50)]
    [InlineData(500, "", 101, 49)]
    public void Size_and_books_set_what_a_fish_asks(int cm, string books, int hunger, int level)
    {
        Hold(books);
        var fish = Add(new() { cm = cm });
        Assert.Equal((hunger, level), (my.fish_need_onaka(fish), my.fish_need_lv(fish)));
    }

    [Fact]
    public void Buckets_dishes_and_the_charms_of_the_place_add_to_the_fishing_power()
    {
        for (var bucket = 3200; bucket < 3205; bucket++)
            my.item_d[bucket] = new() { kind = "バケツ", name = "バケツ" };
        my.tate = 3202;
        my.item_d[5000] = new() { kind = "料理", name = "丼", use_kind = "釣り威力", use_a = 0.3f };
        (my.item[5000].have, my.item[4213].have, my.item[4214].have) = (2, 1, 1);
        // The 2.5 combines the equipped bucket, two servings of a dish with use_a 0.3 and the held
        // items 4213 and 4214.
        Assert.Equal(2.5f, my.fish_str());
    }

    [Theory]
    [InlineData(3100, 11, 0, 1)]
    [InlineData(3100, 10, 0, 2)]
    [InlineData(3102, 10, 0, 3)]
    [InlineData(3103, 10, 0, 4)]
    [InlineData(3100, 11, 3, 3)]
    [InlineData(3100, 11, 9, 6)]
    public void Lures_and_rank_set_the_largest_catch(int lure, int cm, int rank, int largest)
    {
        // With all ten lures at 10 cm, a 10 cm fish can be caught in pairs by the first lure and
        // an 11 cm fish cannot.
        for (var i = 3100; i < 3110; i++)
            my.item_d[i].cm = 10;
        var fish = Add(new() { cm = cm });
        (my.esa, my.item[fish].rank) = (lure, rank);
        // The distinct results must be exactly 1 to the largest: a missing number fails as surely
        // as one too high. That needs enough draws for each number to turn up.
        Assert.Equal(Enumerable.Range(1, largest), Enumerable.Range(0, 2000).Select(_ => my.fish_get_num(fish)).Distinct().Order());
    }

    [Fact]
    public void The_fraction_of_a_bonus_is_the_chance_of_one_more_point()
    {
        var fish = Add(new() { cm = 25 });
        Assert.Equal(3, my.exp_from_fish(fish));

        Hold("太古のハチマキⅥ ロニーのハチマキ");
        Add(new() { kind2 = "服飾", unlock_need_lv = 20, unlock_need_gold = 15000, sozai = [new()] }, have: 1);
        Add(new() { kind2 = "家具", xw = 2, yw = 1 }, have: 7);
        // Each call gives a whole number, 28 or, with a chance of 0.4, 29. Over 400 calls the
        // standard error is about 0.024, so a tolerance of 0.08 leaves a little over three of
        // them.
        Assert.Equal(28.4, Enumerable.Range(0, 400).Average(_ => my.exp_from_fish(fish)), 0.08);
        Assert.InRange(my.exp_from_gather(fish), 43, 44);
    }

    [Fact]
    public void Furniture_bonuses_grow_with_level_price_and_books()
    {
        Hold("家具センス序章 家具センス第三章");
        // The level alone is worth 4.1, which is then multiplied twice by 1.25.
        Assert.Equal(4.1 * 1.25 * 1.25, my.exp_up_from_kagu(Add(new() { unlock_need_lv = 25 })), 0.001);
        var floor = Add(new() { kind = "床", unlock_need_gold = 500, need_q = 20, unlock_need_lv = 20 });
        Assert.Equal(23.5f, my.gather_exp_up_from_selling_kagu(floor));
        Assert.Equal(0, my.gather_exp_up_from_selling_kagu(Add(new() { kind = "壁", unlock_need_gold = 99 })));
        // Here the size counts by area: cm 3 over 2 × 2 tiles gives 12.
        Assert.Equal(12, my.gather_exp_up_from_selling_kagu(Add(new() { map = "sky", cm = 3, xw = 2, yw = 2 })));
    }

    /// <summary>
    /// The price does not rise steadily with size: nothing sells below 10, 29 cm brings 29, but 60
    /// cm brings 30, less than the 32 for 40 cm. At 40 cm, ex 1 lowers 32 to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(29, 0, 29)]
    [InlineData(40, 0, 32)]
    [InlineData(40, 1, 20)]
    [InlineData(60, 0, 30)]
    [InlineData(100, 1, 40)]
    public void A_catch_sells_by_its_size(int cm, int ex, int price) => Assert.Equal(price, my.sell_gold(Add(new() { cm = cm, ex = ex })));

    [Fact]
    public void A_dish_sells_by_its_materials_quality_and_signboard()
    {
        var fish = Add(new() { cm = 20 });
        var dish = Add(new() { kind = "料理", map = "はじまりの池", sozai = [new() { item = fish, a = 1 }, new() { item = fish, a = 5 }] });
        Assert.Equal(52, my.sell_gold(dish));
        my.item[dish].rank = 2;
        Hold("はじまりの看板");
        // Rank 2 and the signboard of the dish's own place together raise the price from 52 to 69.
        Assert.Equal(69, my.sell_gold(dish));
    }

    [Fact]
    public void A_recipe_is_a_secret_until_a_material_its_tool_and_its_level_are_met()
    {
        var (fish, pot) = (Add(new() { kind = "魚" }), Add(new() { name = "鍋" }));
        var dish = Add(new() { kind = "料理", need_item = "鍋", unlock_need_lv = 2, sozai = [new() { item = fish, a = 1 }] });
        // The first three cases each miss one condition and add up to 3; only the complete one
        // reaches 4, which is why the sum can stand for the expected answer.
        foreach (var (caught, pots, level) in new[] { (0, 1, 2), (1, 0, 2), (1, 1, 1), (1, 1, 2) })
        {
            (my.item[fish].get_num, my.item[pot].get_num, my.lv) = (caught, pots, level);
            Assert.Equal(caught + pots + level < 4, my.make_hatena(dish));
        }
        // A row that is not a dish is no secret, whatever the player has.
        Assert.False(my.make_hatena(Add(new() { name = "たき火" })));
    }

    [Fact]
    public void The_fish_pickers_take_only_known_fish_well_within_reach()
    {
        my.item_d[my.sao].cm = 9;
        // With no fish known yet, the picker falls back to index 1.
        Assert.Equal(1, my.random_fish_enable_get(""));

        int Fish(int cm, string place, int have, int level = 0) => Add(new() { kind = "魚", cm = cm, map = place, unlock_need_lv = level }, have);
        var (few, many, abroad) = (Fish(5, "はじまりの池", 1), Fish(8, "はじまりの池", 4), Fish(5, "セドナの海", 9));
        // Each of these fails on one point: as long as the rod's 9 cm, never owned, without a
        // place, or above the player's level. Those owned 50 times would win most_many_fish if its
        // filter let them through.
        _ = (Fish(9, "はじまりの池", 50), Fish(5, "はじまりの池", 0), Fish(5, "", 50), Fish(5, "はじまりの池", 50, level: 2));

        Assert.Equal([few, many], Enumerable.Range(0, 40).Select(_ => my.random_fish_enable_get("はじまりの池")).Distinct().Order());
        Assert.Equal((many, abroad), (my.most_many_fish("はじまりの池"), my.most_many_fish("")));
    }

    /// <summary>
    /// Sizes of 2000 and 5000 share the top scale of 20.
    /// </summary>
    [Fact]
    public void The_drawing_scale_follows_its_table_and_stops_at_the_ends() =>
        Assert.Equal([0.75f, 1, 1.625f, 20, 20], new[] { 0.5f, 15, 35, 2000, 5000 }.Select(my.fish_scale));

    [Fact]
    public void An_empty_identity_matches_nobody()
    {
        // Nobody is configured and the player has no name, and two blanks must not count as a
        // match.
        Assert.False(my.is_developer() || my.is_tester() || my.has_tester_name());
        my.settings = new() { second_developer = new() { name = "開発", pass = 7 } };
        (my.name, my.pass) = ("開発", 7);
        // The second developer has developer rights without being taken for the first.
        Assert.Equal((true, false), (my.is_developer(), my.is_first_developer()));
    }
}
