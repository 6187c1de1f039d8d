/*
 * Plays the market and the q-coin shop through taps on a HeadlessGame, then compares the screen
 * with the static state in my. Most tests start from Shopper, a save with 13 as lv, 900 gold and
 * 20 q; Offering puts one known offer into it, and InShop sets q and opens the shop screen.
 * Because my is static, a test reads it only after its game has started, and reads it again after
 * Restart to see what was saved.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

public class MarketTests
{
    static PreparedSave Shopper => Saves.Newcomer.Holding("第一封印門のカギ", "市場").With(() => (my.lv, my.gold, my.q) = (13, 900, 20));

    /// <summary>
    /// Today's day is stored with the offer so that opening the market keeps it; with an older day
    /// the market would draw its own offers.
    /// </summary>
    static PreparedSave Offering(my.tstore offer) => Shopper.With(() => (my.store, my.store_last_day) = ([offer], Clock.Now.Day));

    static HeadlessGame InShop(int q) =>
        HeadlessGame.Start(Shopper.With(() => (my.q, my.fish_pool) = (q, 0))).OpenMarket().Wait(0.5f).Tap("state_q");

    [Fact]
    public void An_offer_is_bought_once_stays_sold_all_day_and_is_replaced_the_next()
    {
        using var game = HeadlessGame.Start(Shopper).OpenMarket();
        // Offer and button centre are taken before the first tap, because the second tap has to
        // land on the same spot whatever the purchase does to the button.
        var (offer, button) = (my.store[0], game.Pressable("button_make")!.ScreenRect.Centre);
        game.TapAt(button, settle: 0).TapAt(button, settle: 0);
        // A second purchase would show here as twice the amount and twice the price.
        Assert.Equal((offer.a, 900 - offer.need_gold), (my.item[offer.item].have, my.gold));

        Assert.True(game.Restart().OpenMarket().Shows("～売切～"));
        Assert.Equal(offer.about, my.store[0].about);
        game.Skip(TimeSpan.FromDays(1)).Back().TapEntry(">>").OpenMarket();
        Assert.Equal((4, false), (my.store.Count, game.Shows("～売切～")));
    }

    [Fact]
    public void Without_the_market_nothing_is_drawn_and_the_day_is_not_used_up()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        Assert.Empty(my.store);
        // The market item is given on the same day. Four offers at the next look prove that the
        // start without it did not mark the day as drawn.
        my.item[my.item_num("市場")].have = 1;
        game.TapEntry("釣り").TapEntry(">>");
        Assert.Equal(4, my.store.Count);
    }

    [Fact]
    public void An_offer_in_q_coins_takes_no_gold_and_gives_all_that_it_names()
    {
        // The price equals the 20 q held, so an exact balance must be enough. Both onaka and
        // fish_pool start at 0 so that the offer's 3 and 7 can be read off directly.
        using var game = HeadlessGame.Start(
            Offering(new() { onaka = 3, fp = 7, star = 1, exp = 9, need_q = 20 }).With(() => my.onaka = my.fish_pool = 0));
        game.OpenMarket().BuyOffer(0).Restart();
        Assert.Equal((900, 0, 3, 7, 1, 9), (my.gold, my.q, my.onaka, my.fish_pool, my.star, my.exp));
    }

    /// <summary>
    /// Each row breaks one limit only: 901 against 900 gold, 21 against 20 q, and 99 held with an
    /// affordable price of 5.
    /// </summary>
    [Theory]
    [InlineData(901, 0, 0, "お金が足りません")]
    [InlineData(0, 21, 0, "Qコインが足りません")]
    [InlineData(5, 0, 99, "このアイテムはこれ以上持てません(最大99)")]
    public void A_refused_purchase_says_why_and_changes_nothing(int gold, int q, int held, string line)
    {
        using var game = HeadlessGame.Start(Offering(new() { item = 1, a = 2, need_gold = gold, need_q = q }).With(() => my.item[1].have = held));
        game.OpenMarket().BuyOffer(0);
        Assert.Equal([line], game.LogLines);
        Assert.Equal((900, 20, held, 0), (my.gold, my.q, my.item[1].have, my.store[0].done));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(35)]
    [InlineData(60)]
    public void Every_offer_gives_one_thing_for_one_price(int level)
    {
        using var game = HeadlessGame.Start(Saves.PlayedTo(level));
        // 700 draws over i % 7 give each of the seven arguments 100 tries, and offers[5] below is
        // a draw with argument 5.
        var offers = Enumerable.Range(0, 700).Select(i => market_offers.draw(i % 7)).ToList();

        Assert.All(offers, offer =>
        {
            Assert.Single((int[])[offer.a, offer.onaka, offer.fp, offer.star, offer.exp], amount => amount > 0);
            Assert.Single((int[])[offer.need_gold, offer.need_q], price => price > 0);
        });
        Assert.All(offers.Where(offer => offer is { exp: > 0, need_q: 0 }),
            offer => Assert.InRange(offer.need_gold, my.max_gold() / 10, my.max_gold()));
        Assert.Equal(my.held("銃"), offers[5].item == my.item_num("銃弾"));
    }

    [Fact]
    public void The_pool_is_refilled_five_times_a_day_and_the_way_back_leads_to_the_market()
    {
        using var game = InShop(q: 65);
        for (var i = 0; i < 6; i++)
            game.Tap("button_fp", settle: 0);
        // Five refills at 10 take 65 down to 15. The sixth would be affordable, so only the daily
        // count can have refused it.
        Assert.Equal((15, 99, true), (my.q, my.fish_pool, game.Shows("残り0回")));

        game.Skip(TimeSpan.FromDays(1)).Tap("button_fp").Tap("button_fp");
        // The new day allows five again: one refill leaves 5 q and four turns, and the next tap
        // fails on the price without using a turn.
        Assert.Equal((5, true, true), (my.q, game.Shows("残り4回"), game.Shows("Qコインが足りません")));
        Assert.NotNull(game.Tap("もどる").Pressable("store,0"));
        game.Restart();
        Assert.Equal((5, 1), (my.q, my.shop_fp_buy_num));
    }

    [Fact]
    public void The_ad_removal_asks_first_is_paid_once_and_counts_its_days()
    {
        using var game = InShop(q: 600).Tap("button_ads").Tap("いいえ").Tap("button_ads");
        Assert.Equal(600, my.q);
        var yes = game.Pressable("yes")!.ScreenRect.Centre;
        game.TapAt(yes, settle: 0).TapAt(yes);
        // The price is 280, so 600 becomes 320; a second payment from the double tap would leave
        // 40.
        Assert.Equal((320, true), (my.q, game.Shows("広告削除・適用済み (残り30日)")));

        game.Restart(away: TimeSpan.FromDays(12));
        shop_box_d.shop_on();
        Assert.Equal((true, null), (game.Shows("(残り18日)"), game.Pressable("button_ads")));
    }

    [Fact]
    public void One_coin_short_of_the_ad_removal_opens_no_question()
    {
        using var game = InShop(q: 279).Tap("button_ads");
        Assert.Equal((true, false, 279), (game.Shows("Qコインが足りません"), game.Shows("購入しますか"), my.q));
    }
}
