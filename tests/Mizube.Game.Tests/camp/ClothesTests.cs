/*
 * Plays through the wardrobe: picking, trying on, buying, wearing and dyeing. Two states are
 * compared: what the avatar shows, read by OnAvatar, and what is saved in my. A try-on changes the
 * first and leaves the second alone, while using an item changes both. The tests start their own
 * games because they need different saves.
 */
namespace Mizube.Game.Tests;

public class ClothesTests
{
    const string Ponytail = "ポニーテール", Strawberry = "いちご色の髪染料", Crimson = "紅色の服染料";
    const string FirstDye = "color,1/button_color_use";

    static string OnAvatar(tslot slot) => my.item_d[screens.man_box_d.player.worn(slot)].name;

    [Fact]
    public void What_is_bought_worn_and_dyed_is_on_the_avatar_after_a_restart()
    {
        using var game = HeadlessGame.Start(Saves.Camper.Holding(Strawberry, Crimson).With(() => my.item[7301].have = 1));
        var (firstHair, top) = (my.hair, my.item_d[7301].name);
        game.OpenClothes("髪").Tap(Ponytail).Tap("button_try");
        Assert.Equal((Ponytail, firstHair), (OnAvatar(tslot.hair), my.hair));
        game.Tap("button_buy").Tap("button_use").Tap(FirstDye);
        game.TapEntry("服(上)").Tap(top).Tap("button_use").Tap(FirstDye).Restart();

        Assert.Equal([Ponytail, Strawberry, top, Crimson], new[] { tslot.hair, tslot.hair_color, tslot.fuku, tslot.fuku_color }.Select(OnAvatar));
        Assert.Equal(3000 - my.item_d[my.hair].unlock_need_gold, my.gold);

        // Changing the hair washes out its dye, also when going back to a style that was worn
        // before.
        game.OpenClothes("髪").Tap(my.item_d[firstHair].name).Tap("button_use");
        Assert.Equal(tslot.hair_color.none_code, my.hair_color);
    }

    [Fact]
    public void A_try_on_ends_with_the_dyed_outfit_back_and_the_dyes_on_offer()
    {
        using var game = HeadlessGame.Start(Saves.Camper.Holding(Strawberry));
        game.OpenClothes("髪").Tap(FirstDye);
        var worn = (OnAvatar(tslot.hair), Strawberry);

        // The first tap on button_try starts the try-on and the second ends it. The third, below,
        // starts another so that Back has one to end.
        game.Tap(Ponytail).Tap("button_try").Tap("button_try");
        Assert.Equal(worn, (OnAvatar(tslot.hair), OnAvatar(tslot.hair_color)));
        game.Tap("button_try").Back();
        Assert.Equal(worn, (OnAvatar(tslot.hair), OnAvatar(tslot.hair_color)));
        Assert.Equal((0, Camera.Home), (my.kigae_mode, Scene.Camera.Position));
        Assert.NotNull(game.Tap("button_kigae").Pressable(FirstDye));
    }

    [Fact]
    public void A_tab_whose_worn_item_is_not_listed_opens_on_a_page_that_it_has()
    {
        using var game = HeadlessGame.Start(Saves.Camper);
        // This takes the worn hair out of the list, so it cannot decide which page to open, and
        // page 2 of the tops must not be carried over.
        my.item_d[my.hair].ex = 1;
        Assert.True(game.OpenClothes("服(上)").Tap("pager/right").Shows("2/2"));
        Assert.True(game.TapEntry("髪").Shows(Ponytail));
    }

    [Fact]
    public void A_hat_can_be_taken_off_again_and_what_is_not_held_keeps_its_secret()
    {
        using var game = HeadlessGame.Start(Saves.Camper.Holding("麦わら帽子"));
        // Wearing no hat is an item of its own, none_code, which is chosen and used like a hat.
        game.OpenClothes("帽子").Tap("麦わら帽子").Tap("button_use").Tap(my.item_d[tslot.hat.none_code].name).Tap("button_use");
        Assert.Equal(tslot.hat.none_code, my.hat);
        Assert.False(game.Tap("kigae,2").Shows(my.item_d[screens.kigae_box_d.sel_item].name));
        Assert.Null(game.Pressable("button_buy"));
    }
}
