/*
 * Holds the shipped tables against the game's own rules, from the shape of each line to whether a
 * player can ever obtain each row. xUnit builds a new instance for each test, so each launches its
 * own game and may change the static catalogue and inventory in my. The questions of reach go to
 * UnlockWalk, which plays through the levels in its constructor and records when each row was
 * obtained or what stands in its way.
 */
using System.Text.RegularExpressions;
using Mizube.Engine;

namespace Mizube.Game.Tests;

/// <summary>The shipped catalogue, held against the rules that read it.</summary>
public sealed class CatalogueTests : IDisposable
{
    // Starting the game loads the catalogue, and fails on any line in the error log.
    readonly HeadlessGame game = HeadlessGame.Launch();

    /// <summary>
    /// The catalogue is indexed by item number, and numbers that no line uses hold a row without a
    /// name.
    /// </summary>
    static IEnumerable<my.titem_d> Rows => my.item_d.Where(row => row.name != "");

    public void Dispose()
    {
        game.Step();
        game.Dispose();
    }

    [Fact]
    public void Every_line_has_thirty_cells_and_loads_as_a_row_with_a_name_of_its_own()
    {
        // Skip drops the heading, and TrimEnd keeps a final line break from counting as a line.
        var lines = ((string[])["fish", "tool", "build", "cook", "fuku", "kagu"])
            .SelectMany(file => Content.Table("data/" + file).TrimEnd().Split('\n').Skip(1)).ToList();

        Assert.All(lines, line => Assert.Equal(30, line.Split(',').Length));
        // A line without a name, or two lines that land on one number, would leave fewer rows than
        // lines.
        Assert.Equal(lines.Count, Rows.Count());
        Assert.Distinct(Rows.Select(row => row.name));
    }

    [Fact]
    public void A_new_game_leads_to_every_row_and_to_something_new_at_every_level()
    {
        var walk = new UnlockWalk();

        Assert.True(walk.Unreached.Count == 0, string.Join('\n', walk.Unreached));
        // Each level from 1 to 60 must appear, so a level that brings nothing new leaves a gap and
        // fails.
        Assert.Equal(Enumerable.Range(1, 60), walk.ReachedAt.Values.Distinct().Order());
    }

    [Fact]
    public void What_is_caught_or_made_can_be_had_at_the_level_that_shows_it()
    {
        // A row shown at level 12 but first obtained at 14 is late. Max is there because the walk
        // begins at level 1, so a row that needs level 0 cannot come sooner.
        var late = new UnlockWalk().ReachedAt
            .Select(reached => (row: my.item_d[reached.Key], level: reached.Value))
            .Where(it => it.row is { kind: "魚", map: not "" } or { kind: "竿" or "ルアー" or "バケツ" } or { sozai.Count: > 0 })
            .Where(it => it.level > Math.Max(1, it.row.unlock_need_lv));

        Assert.Empty(late.Select(it => $"{it.row.name} shows at level {it.row.unlock_need_lv} and comes at {it.level}"));
    }

    [Fact]
    public void The_walk_names_the_row_that_is_cut_off_and_why()
    {
        // This has to precede the walk, which does all its work when constructed. The fish becomes
        // too long for any rod, and the key made from it is then cut off in turn.
        my.item_d[my.item_num("錦鯉")].cm = 99;

        var unreached = new UnlockWalk().Unreached;

        Assert.Contains(unreached, line => line.EndsWith("錦鯉: is too long for the rod", StringComparison.Ordinal));
        Assert.Contains("4001 第一封印門のカギ: lacks 錦鯉", unreached);
    }

    /// <summary>
    /// A max_make_num of 0 marks an ordinary dish. With 11 rows to a tab, a place may have one to
    /// seven of these, which leaves four for the Ex dishes.
    /// </summary>
    [Fact]
    public void Every_place_has_room_in_its_tab_for_four_Ex_dishes() =>
        Assert.All(my.map_names, place =>
            Assert.InRange(Rows.Count(row => row is { kind: "料理", max_make_num: 0 } && row.map == place), 1, UnlockWalk.TabRows - 4));

    /// <summary>
    /// Each phrase is paired with a function, not a number, so that the value can be read both
    /// without and with the craft.
    /// </summary>
    [Fact]
    public void A_craft_adds_what_its_description_promises()
    {
        (string promise, Func<float> value)[] effects =
        [
            ("最大所持金", () => my.max_gold()),
            ("釣りと採取の経験値", () => my.exp_up_hatimaki()),
            ("フィッシュプールの上限", () => my.max_fish_pool()),
            ("フィッシュプールの1時間の回復量", () => my.fish_pool_up()),
            ("ためられるハート", () => my.max_heart()),
            ("ためられるテントハート", () => my.max_tento_heart()),
            ("並べられる数", () => my.max_tana_item()),
            ("液晶TVのFP回復", () => my.cm_reward_pool_up()),
            ("での釣り威力", my.fish_str),
            ("銃の威力", my.gun_str),
        ];

        Assert.All(my.items_where(i => my.item_d[i].kind == "工作"), i =>
        {
            var row = my.item_d[i];
            // Some effects may hold only at the craft's own place, so the player stands there
            // before anything is measured.
            my.map = row.map;
            foreach (var (promise, value) in effects)
            {
                var before = value();
                my.item[i].have = 1;
                var gain = value() - before;
                // Putting the craft away again keeps its gain out of the next measurement.
                my.item[i].have = 0;
                // The text after the phrase and a plus sign is the promise: "+20" gives 20. Each
                // craft is tried against the whole table, including effects that its description
                // does not mention.
                var promised = my.float_a(Regex.Match(row.about, promise + @"\+([\d.]+)").Groups[1].Value);
                Assert.True(Math.Abs(gain - promised) < 0.01f, $"{row.name} says {row.about} and gives {promise}+{gain}");
            }
        });
    }
}
