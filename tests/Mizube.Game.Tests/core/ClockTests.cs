/*
 * Moves the game clock and checks what the elapsed time does to hunger, the gathering pools and
 * the timed ad removal. Time passes in two ways: Restart(away) closes and reopens the game, while
 * Skip moves the clock of a running one and needs a following Wait so that the game can act on it.
 */
namespace Mizube.Game.Tests;

public class ClockTests
{
    /// <summary>
    /// Stone starts at 2 while the other pools start empty, so that one refill can show both growth
    /// and the stop at 3.
    /// </summary>
    static readonly PreparedSave Spent =
        Saves.Newcomer.With(() => (my.onaka, my.fish_pool, my.grass_pool, my.wood_pool, my.stone_pool) = (2, 0, 0, 0, 2));

    /// <summary>
    /// Only whole minutes count: 0.9 gives nothing and 1.9 gives one point. Long absences stop at
    /// the caps, and a clock set back by 600 minutes changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.9, 2, 0, 0, null)]
    [InlineData(1.9, 3, 0, 0, "時間経過(1分)>お腹が1回復")]
    [InlineData(59, 10, 0, 2, "時間経過(10分以上)>お腹が8回復")]
    [InlineData(179, 10, 8, 3, "お腹が8回復")]
    [InlineData(5_000_000, 10, 99, 3, "お腹が8回復")]
    [InlineData(-600, 2, 0, 0, null)]
    public void The_time_away_refills_hunger_and_the_pools(double minutes, int hunger, int fishPool, int grassPool, string? line)
    {
        using var game = HeadlessGame.Start(Spent).Restart(away: TimeSpan.FromMinutes(minutes));

        Assert.Equal((hunger, fishPool, grassPool), (my.onaka, my.fish_pool, my.grass_pool));
        Assert.Equal((grassPool, Math.Min(3, 2 + grassPool)), (my.wood_pool, my.stone_pool));
        Assert.True(line is null ? !game.Shows("時間経過") : game.Shows(line));
        Assert.True(game.Shows($"{hunger} / 10") && game.Shows($"{fishPool} / 99"));
    }

    /// <summary>However it came to stand above its cap, as a save may hold it, hunger comes down to the cap at the clock's next minute.</summary>
    [Fact]
    public void Hunger_above_its_cap_comes_down_to_the_cap_at_the_next_minute()
    {
        // Setting the last refill to now puts the next minute exactly 60 seconds ahead, so 55
        // seconds still show 15 and five more bring the drop.
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => (my.onaka, my.onaka_kaifuku_time) = (15, Clock.Now)));
        game.Skip(TimeSpan.FromSeconds(55)).Wait(0.5f);
        Assert.True(game.Shows("15 / 10"));

        game.Skip(TimeSpan.FromSeconds(5)).Wait(0.5f);
        Assert.Equal(10, my.onaka);
        Assert.True(game.Shows("10 / 10") && game.Shows("時間経過(1分)>お腹が-5回復"));
    }

    [Fact]
    public void An_open_screen_or_a_hidden_bar_holds_the_refill_back_without_losing_it()
    {
        using var game = HeadlessGame.Start(Spent);
        // Three minutes pass behind the open screen, then the bar is hidden; once both obstacles
        // are gone, the three points arrive together, 2 + 3 = 5.
        my.answer_mode = 1;
        game.Skip(TimeSpan.FromMinutes(3)).Wait(0.5f);
        my.answer_mode = 0;
        state_box_d.state_box_off();
        game.Wait(0.5f);
        Assert.Equal((2, false), (my.onaka, game.Shows("Lv1")));

        state_box_d.state_box_on();
        game.Wait(0.5f);
        Assert.Equal((5, true), (my.onaka, game.Shows("Lv1")));
    }

    [Fact]
    public void The_ad_removal_ends_after_thirty_whole_days()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => (my.cm_remove_buyed, my.cm_remove_buyed_time) = (1, Clock.Now)));
        // One hour short of 30 days the purchase still holds; the next hour ends it.
        game.Skip(new TimeSpan(29, 23, 0, 0)).Wait(0.5f);
        Assert.Equal(1, my.cm_remove_buyed);
        game.Skip(TimeSpan.FromHours(1)).Wait(0.5f);
        Assert.Equal(0, my.cm_remove_buyed);
    }
}
