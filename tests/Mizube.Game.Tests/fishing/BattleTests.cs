/*
 * Tests of a single cast, from the tap on a fish through the wait and the bite to the battle with
 * reel and gun. Most start from `Hooked`, which stocks one fish and plays up to the bite.
 * `my.game_mode` then tells which stage the cast has reached, and the harness clock measures the
 * waits. A held button belongs to a finger, so reel and gun can be pressed and released
 * independently.
 */
using static Mizube.Harness.HeadlessGame;

namespace Mizube.Game.Tests;

public sealed class BattleTests
{
    /// <summary>A fish of 12 hit points, against a reel that takes 1 a second.</summary>
    const string Carp = "錦鯉";

    static readonly PreparedSave Angler = Saves.Newcomer.With(() => (my.lv, my.sao) = (9, 3010)).Holding(5, Carp);
    static readonly PreparedSave Gunner = Angler.Holding("銃").Holding(50, "銃弾");

    /// <summary>
    /// Sets hunger to the cost of the fish plus one, so the bite can be paid whatever fish is
    /// chosen and one point is left over.
    /// </summary>
    static HeadlessGame Hooked(PreparedSave save, string fish = Carp)
    {
        var game = Start(save).Tap("釣り").Stock(fish);
        my.onaka = my.fish_need_onaka(my.item_num(fish)) + 1;
        return game.TapFish().WaitForBite();
    }

    /// <summary>
    /// Reads the fish currently targeted, so it is valid only after a cast has chosen one.
    /// </summary>
    static float HitPoints => fish_box_d.target_fish!.fish_hp;

    static bool ReelSounds => Host.Current.Audio.Loops.Contains("neji");

    [Theory]
    [InlineData(1, 9, "お腹が足りません")]
    [InlineData(2, 0, "フィッシュプールが0になったので釣れません")]
    public void A_cast_is_refused_without_hunger_or_pool(int hunger, int pool, string refusal)
    {
        // A hunger of 1 is too little for this fish. With the pool at 0 the hunger of 2 would do,
        // so the pool alone causes the refusal.
        using var game = Start(Saves.Newcomer.With(() => (my.onaka, my.fish_pool) = (hunger, pool))).Tap("釣り").Stock("枝").TapFish();
        Assert.Equal((refusal, tgame_mode.fish1_point_select), (game.LogLines[0], my.game_mode));
    }

    [Fact]
    public void Hunger_is_paid_at_the_bite_which_comes_within_four_seconds()
    {
        using var game = Start(Saves.Newcomer).Tap("釣り");
        var waits = new SortedSet<int>();
        // Each round resets the hunger to 2 and its recovery stamp to now, so no point comes back
        // during the wait and upsets the counts.
        for (var i = 0; i < 40; i++)
        {
            (my.onaka, my.onaka_kaifuku_time) = (2, Clock.Now);
            // The first cast is called off before the second. Hunger is still 2 afterwards, so
            // neither the cancelled cast nor the new one has cost anything before the bite.
            game.Stock("枝").TapFish().Tap("やめる").TapFish("枝").WaitUntil(() => my.game_mode == tgame_mode.fish3_waiting);
            Assert.Equal(2, my.onaka);
            var landed = Clock.Time;
            game.WaitForBite();
            waits.Add((int)(Clock.Time - landed));
            Assert.Equal(0, my.onaka);
            game.Tap("やめる");
        }
        // Waits are cut to whole seconds, and the sorted set drops repeats. Forty casts must show
        // each of the four values and no other.
        Assert.Equal([1, 2, 3, 4], waits);
    }

    [Fact]
    public void Reeling_costs_stamina_and_a_fish_left_alone_recovers()
    {
        // One second of reeling takes the fish from 12 to 11; the second without reeling brings it
        // back to 12.
        using var game = Hooked(Angler).Hold(Reel).Wait(1).Release();
        Assert.Equal(11, HitPoints, 0.1f);
        game.Wait(1).Hold(Reel);
        Assert.Equal(6, my.stamina, 0.3f);
        Assert.Equal(12, HitPoints, 0.1f);

        // The button is still held when the battle has dropped back to `fish4_hit` and the reel
        // has gone silent. Holding on does not resume it: the finger must be lifted and pressed
        // again.
        game.Wait(1.6f).Release().Hold(Reel).Wait(1.3f);
        Assert.Equal((tgame_mode.fish4_hit, false), (my.game_mode, ReelSounds));
        Assert.True(game.Wait(0.4f).Shows("もう一度長押し!"));
        game.Release().Hold(Reel);
        Assert.Equal((tgame_mode.fish5_battle, true), (my.game_mode, ReelSounds));
    }

    [Fact]
    public void A_fish_that_holds_out_escapes_and_can_be_cast_at_again()
    {
        // The bite leaves about fourteen seconds: at 13.5 the last second is showing, and 0.6
        // later the fish is gone, even though the reel is being held.
        using var game = Hooked(Angler).Wait(13.5f);
        Assert.True(game.Shows("残り1秒"));
        var (fish, hunger) = (game.Pond[0], my.onaka);
        game.Hold(Reel).Wait(0.6f);
        Assert.Equal((tgame_mode.fish1_point_select, false), (my.game_mode, ReelSounds));
        // An escape adds no fish and leaves the pool at 99, but the hunger paid at the bite is not
        // given back.
        Assert.Equal((5, hunger, 99), (game.Held(Carp), my.onaka, my.fish_pool));
        Assert.Contains("逃げられてしまった....", game.LogLines);
        Assert.True(HitPoints < 12);

        my.onaka = 20;
        game.Release().TapFish(Carp);
        // It is the same fish object, with its hit points restored to 12 for the new cast.
        Assert.Equal((fish, 12), (fish_box_d.target_fish, HitPoints));
    }

    [Fact]
    public void The_last_bullet_stops_the_gun()
    {
        // The second press finds no bullet, so the count of shots stays at 1 and the gun does not
        // switch on.
        using var game = Hooked(Gunner.Holding(1, "銃弾")).Hold(Gun).Wait(1).Release().Hold(Gun).Wait(1);
        Assert.Equal((0, 1, 0), (game.Held("銃弾"), my.gun_play_num, my.gun_on));
    }

    /// <summary>
    /// Reel and gun together need half the time of the gun alone, so here both take hit points at
    /// the same rate.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 0.5f)]
    public void Gun_and_reel_add_up_and_catch_the_fish_once(bool reels, float seconds)
    {
        using var game = Hooked(Gunner, "ゲンゴロウ");
        var bite = Clock.Time;
        game.Hold(Gun, finger: 1);
        if (reels)
            game.Hold(Reel);
        game.WaitUntil(() => !fish_battle_box_c.in_battle);
        Assert.Equal(seconds, Clock.Time - bite, 0.08f);

        game.Release().Release(finger: 1).Land();
        // One fish held, one play counted and the pool down by one from 99: reaching zero with
        // both tools at once must not credit the catch twice.
        Assert.Equal((1, 1, 98), (game.Held("ゲンゴロウ"), my.fish_play_num, my.fish_pool));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_order_of_presses_leaves_the_reel_sounding_or_the_player_without_a_menu(int seed)
    {
        using var game = Start(Gunner.With(() => my.tate = 3206), seed: seed).Tap("釣り");
        var random = new Random(seed);
        // The reel is listed three times to be drawn more often, so that battles actually get
        // going.
        string[] buttons = [Reel, Reel, Reel, Gun, "stop_button", "story_button", "釣り", ">>"];
        for (var round = 0; round < 25; round++)
        {
            (my.onaka, my.fish_pool) = (30, 50);
            for (var press = 0; press < 60; press++)
            {
                var tags = game.Pond.Select(fish => fish.fish_state).Where(tag => tag.Interactable);
                // The stop button is offered only about one time in five; otherwise nearly every
                // cast would be called off early. Buttons that cannot be pressed at the moment
                // drop out as null.
                var targets = buttons.Where(name => name != "stop_button" || random.Next(5) == 0)
                    .Select(game.Pressable).OfType<Widget>().Concat(tags).ToList();
                if (targets.Count > 0 && random.Next(4) > 0)
                    game.HoldAt(targets[random.Next(targets.Count)].ScreenRect.Centre, finger: random.Next(2));
                else
                    game.Release(finger: random.Next(2));
                // Two presses in three are followed by no wait, which lets several inputs fall on
                // the same moment.
                game.Wait(random.Next(3) == 0 ? random.NextSingle() * 0.6f : 0);
                // The rule under test: the reel sounds exactly while the mode is `fish5_battle`,
                // after every single input.
                Assert.Equal(my.game_mode == tgame_mode.fish5_battle, ReelSounds);
            }
            game.Release().Release(finger: 1).Land();
            Assert.NotNull(game.Wait(0.3f).Pressable("menu,0"));
        }
        // Guards against an empty success: at least one catch must have been completed among the
        // random presses.
        Assert.True(my.fish_play_num > 0);
    }

    [Fact]
    public void Stopping_at_the_very_bite_brings_the_menu_back()
    {
        using var game = Hooked(Angler, "メダカ").Tap("やめる", settle: 1).Tap(">>");
        Assert.Equal("Main", my.sel_group);
    }
}
