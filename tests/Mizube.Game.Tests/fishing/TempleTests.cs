/*
 * Plays the 神殿 screen in a headless game: one draw costs a soda or five Q coins, and coin draws
 * stop at three a day. State sits in the static my, so a test prepares a save, taps, and reads my
 * afterwards, with Restart showing what was saved. The duplicate rule is tested on sky_box_c
 * directly.
 */
namespace Mizube.Game.Tests;

public class TempleTests
{
    static HeadlessGame Enter(HeadlessGame game) => game.Tap("冒険").Tap("神殿");

    [Fact]
    public void A_soda_buys_one_draw_whose_reward_is_kept()
    {
        using var game = Enter(HeadlessGame.Start(Saves.Traveller.Holding("skyラムネ")));
        var before = Wealth();
        game.Tap("button_ramune");
        Assert.Equal(0, game.Held("skyラムネ"));
        Assert.Null(game.Pressable("戻る"));

        game.WaitFor("戻る", within: 5).Tap("戻る");
        Assert.Equal(("冒険", 0, 1), (my.sel_group, my.sky_mode, my.map_mode));
        game.Restart();
        Assert.Equal(1, my.sky_num);
        Assert.True(Wealth() > before);

        // The reward can be of several kinds, so they are summed. The soda paid leaves the sum
        // alone, since get_num is counted and not have.
        static int Wealth() => my.gold + my.star + my.q + my.item.Sum(item => item.get_num);
    }

    [Fact]
    public void Coins_buy_three_draws_a_day()
    {
        using var game = Enter(HeadlessGame.Start(Saves.Traveller.With(() => (my.q, my.sky_q_day, my.sky_q_num) = (12, 1, 2))));
        game.Tap("button_q");
        Assert.Equal(7, my.q);
        // 12 - 5 leaves 7 coins, enough for another draw, so the second tap is refused by the
        // daily limit alone.
        game.WaitFor("1日3回まで(3/3)").Tap("button_q").WaitFor("今日はもうQコインで水瓶は動かせません");
        Assert.Equal(1, my.sky_num);

        Enter(game.Restart()).WaitFor("(3/3)");
        Enter(game.Restart(TimeSpan.FromDays(1))).WaitFor("(0/3)");
    }

    [Theory]
    [InlineData("button_ramune", "skyラムネがありません")]
    [InlineData("button_q", "Qコインが足りません")]
    public void Without_the_price_nothing_is_drawn(string button, string answer)
    {
        using var game = Enter(HeadlessGame.Start(Saves.Traveller.With(() => my.q = 4)));
        // Waits longer than the 5 a paid draw may take above, so a draw started by mistake would
        // show.
        game.Tap(button).WaitFor(answer).Wait(6);
        Assert.Equal((4, 0), (my.q, my.sky_num));
    }

    [Fact]
    public void Clothes_won_twice_turn_into_coins()
    {
        using var game = HeadlessGame.Start(Saves.Traveller.With(() => my.q = 0));
        // First stops at the first unowned 顔 item and throws if 500 rolls bring none.
        var clothes = Enumerable.Range(0, 500).Select(_ => sky_box_c.sky_make())
            .First(reward => my.item_d[reward.item].kind == "顔" && my.item[reward.item].have == 0);
        sky_box_c.item_get(clothes);
        Assert.Equal((1, 0), (my.item[clothes.item].have, my.q));
        sky_box_c.item_get(clothes);
        Assert.Equal((1, 3), (my.item[clothes.item].have, my.q));
    }
}
