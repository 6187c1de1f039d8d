using static Mizube.Game.screens;

namespace Mizube.Harness;

// Playing the make panel, the shelves and the market.
public sealed partial class HeadlessGame
{
    /// <summary>The names of the items that the make panel lists, question-marked ones included.</summary>
    public List<string> Listed => cook_box_d.cook_list.ConvertAll(item => my.item_d[item].name);

    /// <summary>Opens "料理", "工作" or "裁縫", from the main menu or from another tab.</summary>
    public HeadlessGame OpenMaking(string tab)
    {
        if (my.sel_group != "作成")
            TapEntry("作成");
        return cook_box_d.sel_cook == tab ? this : TapEntry(tab);
    }

    public HeadlessGame Choose(string item) =>
        Listed.IndexOf(item) is >= 0 and var row
            ? this.Tap($"cook,{row}", settle: 0)
            : throw new InvalidOperationException($"{item} is not among {string.Join(" ", Listed)}.");

    /// <summary>Chooses an item of the open tab, learns it if need be, makes it and sees its scene out. Answers what the guide said.</summary>
    public List<string> Make(string item)
    {
        if (Choose(item).Pressable("button_unlock") is not null)
            this.Tap("button_unlock", settle: 0);
        this.Tap("cook_box/about_panel/make_panel/buttons/button_make", settle: 0);
        var heard = my.story_mode > 0 ? HearOutStory() : [];
        this.Wait(Playing.Settle);
        return heard;
    }

    public HeadlessGame Eat(string dish) => Choose(dish).Tap("button_use", settle: 0);

    public HeadlessGame Shelve(string dish) => Choose(dish).Tap("button_sell", settle: 0);

    /// <summary>From the main menu, by way of the map.</summary>
    public HeadlessGame OpenMarket() => TapEntry("冒険").Wait(Playing.Settle).Tap("市場");

    public HeadlessGame BuyOffer(int slot) => this.Tap($"store,{slot}", settle: 0).Tap("button_make", settle: 0);
}
