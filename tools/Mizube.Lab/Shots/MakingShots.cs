/*
 * Shoots the making of things, the trade in them and the camp where they are sold. Each scene
 * prepares its save by changing the state in my, starts a game from it and then works through the
 * panels. Camp is run once for every place and once more at night, and the name of its picture
 * also decides which extra shots follow. The other scenes stand alone and can run in any order.
 */
using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>The make panel's tabs and scenes, the market, the Q-coin shop, and the finished camp at each place.</summary>
public sealed class MakingShots : IShots
{
    public void Take(Album album)
    {
        FirstSteps(album);
        Tabs(album);
        Stall(album);
        Trade(album);
        foreach (var place in Enumerable.Range(1, my.map_names.Count))
            Camp(album, place, "12:00", $"camp-{place}");
        // This name matches none of the extra shots in Camp, so the night run adds a single
        // picture.
        Camp(album, 1, "22:00", "camp-night");
    }

    static void FirstSteps(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding(3, "枝", "メダカ"));
        album.Shoot(game.OpenMaking("工作"), "make-first-craft");
        album.Shoot(game.Tap("button_make", settle: 1.6f), "make-close-up").HearOutStory();
        album.Shoot(game.OpenMaking("料理"), "make-first-dish");
    }

    /// <summary>
    /// Takes the stall away and hands out exactly the materials that one stall needs, so that
    /// making it is possible and its story follows. get_num is raised together with have, since no
    /// more should be held than was ever obtained.
    /// </summary>
    static void Stall(Album album)
    {
        using var game = HeadlessGame.Start(Saves.PlayedTo(4).With(() =>
        {
            var stall = my.item_num("販売台");
            my.item[stall].have = 0;
            my.item_d[stall].sozai.ForEach(material => my.item[material.item].have = my.item[material.item].get_num = material.a);
        }));
        album.Shoot(game.OpenMaking("工作").Choose("販売台").Tap("button_make", settle: 1.6f), "make-stall");
        album.Shoot(game.TapStory().Wait(3), "make-stall-story");
    }

    /// <summary>
    /// Dishes with a limit on how often they can be made lose both their stock and their count, so
    /// that the limit is not used up beforehand. The rows are chosen by position, so a change to
    /// the save or to the order of a list changes which things are shown.
    /// </summary>
    static void Tabs(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Middle.With(() =>
        {
            my.item[my.item_num("ヒトデ")].rare = [9, 12, 3, 1, 1];
            foreach (var dish in my.items_where(i => my.item_d[i].max_make_num > 0))
                my.item[dish].have = my.item[dish].make_num = 0;
            my.onaka = 4;
        }));
        // C# evaluates the call on the left before the argument, so Listed is read when the dishes
        // are already open.
        album.Shoot(game.OpenMaking("料理").Shelve(game.Listed[2]).Wait(1), "make-dishes");
        album.Shoot(game.Choose(game.Listed[^1]), "make-ex-dish");
        album.Shoot(game.Choose(game.Listed[^2]).Tap("button_make", settle: 1.2f), "make-power-up").HearOutStory();
        album.Shoot(game.OpenMaking("工作"), "make-crafts");
        album.Shoot(game.Choose(game.Listed[^1]), "make-furniture");
        album.Shoot(game.OpenMaking("裁縫"), "make-sewing");
        album.Shoot(game.Back().TapEntry("釣り").TapEntry("魚").Choose("ヒトデ"), "make-fish-book");
    }

    static void Trade(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Late.With(() => my.q = 320));
        album.Shoot(game.OpenMarket().BuyOffer(0).Wait(0.5f), "market-sold");
        // The first offer priced in Q-coins is looked up after the purchase above. FindIndex gives
        // -1 if there is none, and then no row would have the name, so the save must lead to at
        // least one such offer.
        album.Shoot(game.Tap($"store,{my.store.FindIndex(offer => offer.need_q > 0)}"), "market");
        album.Shoot(game.Tap("button_q").Tap("button_fp"), "shop");
        album.Shoot(game.Tap("button_ads"), "shop-question");
        album.Shoot(game.Tap("はい"), "shop-bought");
    }

    /// <summary>
    /// Places count from 1, and the number serves as seed and as the number of anglers too.
    /// </summary>
    static void Camp(Album album, int place, string time, string name)
    {
        var save = Saves.Late.With(() =>
        {
            // The map is set first because the filter below compares each dish with it. Zip stops
            // at the shorter side, so shelves beyond the last matching dish keep what they had.
            // The amounts vary with the dish number: dish 7 gives 2 + 3 * 3 = 11, dish 8 gives 2.
            my.map = my.map_name(place);
            foreach (var (slot, dish) in my.tana.Zip(my.items_where(i => my.item_d[i].use_kind == "お腹" && my.item_d[i].map == my.map)))
                (slot.set_item, slot.set_a) = (dish, 2 + dish % 4 * 3);
        });
        using var game = HeadlessGame.Start(save, at: $"2026-06-01 {time}", seed: place);
        // Place 3 gets three anglers. Adding i to each part number gives every one of them a
        // different look.
        for (var i = 0; i < place; i++)
            man_box_d.man_on($"つりびと{i + 1}", i, [.. my.outfit(), 7104 + i, 7202 + i, 7305 + i, 7402 + i, 7501 + i]);
        for (var i = 0; i < 3; i++)
        {
            custmer_box_d.custmer_on();
            game.Wait(1.5f);
        }
        album.Shoot(game.TapEntry("釣り").Wait(2), name);
        // The extra shots come last because they leave the view that the camp picture needs.
        if (name == "camp-1")
            album.Shoot(game.TapEntry(">>").TapWorld(shelves.stand(1).Position + Camera.Up / 2, settle: 1), "shelf");
        if (name == "camp-2")
            album.Shoot(game.TapEntry(">>").TapEntry("採取").TapEntry("切り株").Wait(0.6f), "camp-gathering");
        // Five hours away give the shelves time to sell, and the shot waits until a line about a
        // sale shows.
        if (name == "camp-3")
            album.Shoot(game.Restart(away: TimeSpan.FromHours(5)).WaitFor("【売】").Wait(0.4f), "camp-away-sales");
    }
}
