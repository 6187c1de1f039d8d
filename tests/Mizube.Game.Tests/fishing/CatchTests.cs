/*
 * Tests of what a catch brings: credit, chains, rarity, experience, rank and level, and the
 * guide's help for a hungry player. Most play a cast to its end, where `ReelIn` wins the battle
 * and `Land` taps through the banners, and then restart to see that the result was saved. Chances
 * are tested by calling `fish_box_c` directly, because many rolls are needed there.
 */
namespace Mizube.Game.Tests;

public sealed class CatchTests
{
    [Fact]
    public void A_new_game_is_fished_up_to_its_first_level_up_and_all_is_kept()
    {
        using var game = HeadlessGame.Launch();
        game.TapAt(Scene.Size / 2).Type("はな").Tap("kakunin_button").Tap("ok_button").Tap("button_girl").HearOutStory();
        game.Tap("釣り");
        var heard = new List<string>();
        // The number of catches is left open, since chains vary. `heard` keeps the lines of the
        // last landing, the one that raised the level.
        while (my.lv == 1)
        {
            // Hunger comes back only with time, so the test waits for the two points that the next
            // bite may cost.
            game.WaitUntil(() => my.onaka >= 2, within: 130);
            heard = game.TapFish().WaitForBite().ReelIn().Land();
        }
        Assert.StartsWith("おめでとうございます!", heard[0]);
        Assert.Superset(new HashSet<string> { "pop", "hu", "pochan", "hit", "new", "item", "lvup" }, game.Sounds.ToHashSet());

        int[] Fish() => [.. my.item.Take(my.first_sao).Select(state => state.have)];
        // Taken before the restart, which loads `my` again. The local function recounts the fish
        // for the second comparison.
        var (fish, before) = (Fish(), (my.name, my.lv, my.star, my.fish_pool, my.fish_play_num, my.onaka));
        // The pool started at 99 and each landed fish took one from it, so the pool and the fish
        // held must add up to 99.
        Assert.Equal((2, 1, 99 - fish.Sum()), (my.lv, my.star, my.fish_pool));
        game.Restart();
        Assert.Equal(fish, Fish());
        Assert.Equal(before, (my.name, my.lv, my.star, my.fish_pool, my.fish_play_num, my.onaka));
    }

    [Fact]
    public void A_first_catch_comes_alone_and_waits_under_its_banner_for_a_tap()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.esa = 3128)).Tap("釣り").Stock("メダカ");
        game.TapFish().WaitForBite().ReelIn().Wait(5);
        Assert.Superset(new HashSet<string> { "NEW!", "メダカ", "3cm" }, game.Texts.ToHashSet());
        // The fish is not credited while its banner stands; only the tap in `Land` does that.
        Assert.Equal(0, game.Held("メダカ"));
        game.Land();
        Assert.False(game.Shows("NEW!"));
        Assert.Contains(game.Pond, fish => fish.fish_waku == 0);
        Assert.Equal(1, game.Restart().Held("メダカ"));
    }

    [Fact]
    public void A_chain_is_credited_up_to_the_carry_limit_and_a_rank_up_follows()
    {
        // With 98 held there is room for one more, so a chain of three, for example, gives one
        // fish and two refusals in the log.
        var save = Saves.Newcomer.With(() => (my.lv, my.esa) = (20, 3128)).Holding(98, "メダカ");
        using var game = HeadlessGame.Start(save).Tap("釣り").Stock("メダカ").TapFish().WaitForBite().ReelIn().WaitFor("RANK UP!!");
        var count = 99 - my.fish_pool;
        // A chain of one would fit under the limit and leave the refusals untested.
        Assert.True(count >= 2);
        Assert.Equal(count - 1, game.LogLines.Count(line => line == "『メダカ』はこれ以上所持できませんでした(最大99)"));
        game.Land();
        game.Restart();
        // The whole chain counts as a single play.
        Assert.Equal((99, 1, 1, 1), (game.Held("メダカ"), my.item[1].rank, my.star, my.fish_play_num));
        Assert.Equal(1 + (int)my.item_d[my.esa].use_a, my.exp);
    }

    [Fact]
    public void A_rare_fish_comes_alone_and_is_recorded()
    {
        // One メダカ is already held, so the catch is not a first one and the banner for rarity can
        // be seen.
        var save = Saves.Newcomer.With(() => my.esa = 3128).Holding("メダカ");
        using var game = HeadlessGame.Start(save).Tap("釣り").Stock("メダカ").TapFish().WaitForBite();
        game.Lucky(100, 1_000).ReelIn().WaitFor("メダカ <極>");
        Assert.True(game.Shows("RARE!!"));
        game.Land();
        Assert.Equal(2, game.Held("メダカ"));
        Assert.Equal([0, 0, 1, 0, 0], my.item[1].rare);
    }

    [Theory]
    [InlineData(known_item.chest, 2)]
    [InlineData(known_item.extra_chest, 1)]
    [InlineData(known_item.ultra_chest, 1)]
    public void Chests_chain_little_and_are_never_rare(int chest, int most)
    {
        // Marks the chest as found before, so the rule that a first catch comes alone cannot hide
        // a chain.
        using var game = HeadlessGame.Start(Saves.Late.With(() => my.item[chest].get_num = 1));
        var rolls = Enumerable.Range(0, 1000).Select(_ => fish_box_c.roll_catch(chest)).ToList();
        // Comparing the maximum means that the limit is reached within the thousand rolls and
        // never passed.
        Assert.Equal((most, 0), (rolls.Max(roll => roll.count), rolls.Max(roll => roll.rarity)));
    }

    /// <summary>
    /// A single fish earns nothing even with a kit, and the second kit earns nothing without the
    /// first, even for a chain of three.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "ルアーメンテキット")]
    [InlineData(3, 9, "ルアーメンテキット", "ルアーメンテキットⅡ")]
    [InlineData(2, 42, "ルアーメンテキット", "ルアーメンテキット20")]
    [InlineData(3, 0, "ルアーメンテキットⅡ")]
    public void Lure_kits_add_experience_to_a_chain(int count, int bonus, params string[] kits)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(kits));
        Assert.Equal(bonus, fish_box_c.chain_exp(count));
    }

    [Fact]
    public void The_guide_rescues_a_hungry_player_three_times_and_three_more_at_each_later_place()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.onaka = 1)).Tap("釣り").Stock("メダカ");
        // With a hunger of 1 the cast empties it, which brings on the first rescue in the course
        // of play.
        Assert.Contains("なんということ!\nたろう様のお腹が0になっておりますぞ!", game.TapFish().WaitForBite().ReelIn().Land());
        game.Restart();
        Assert.Equal((10, 1), (my.onaka, my.onaka_flug[0]));

        var refills = new List<string>();
        // At each place the inner loop takes rescues until null comes back. The last entry of each
        // story is the command that refills the hunger.
        foreach (var place in my.map_names)
            for (my.map = place; hunger_rescue.take() is { } story;)
                refills.Add(story[^1]);
        // Six places with three rescues each make 18. Skip(1) leaves out the one already used in
        // the cast above, so 17 remain.
        Assert.Equal(((int[])[10, 25, 50, 80, 100, 100]).SelectMany(amount => Enumerable.Repeat($"onaka,{amount}", 3)).Skip(1), refills);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(25)]
    [InlineData(59)]
    public void A_prepared_save_can_fish_where_it_stands(int level)
    {
        using var game = HeadlessGame.Start(Saves.PlayedTo(level));
        var before = my.fish_play_num;
        game.CatchFish();
        Assert.Equal(before + 1, my.fish_play_num);
    }
}
