using static Mizube.Game.screens;

namespace Mizube.Lab;

// Crafting, cooking, eating and selling.
sealed partial class Bot
{
    readonly int[] fillingDishes =
        [.. my.items_where(i => my.item_d[i] is { kind: "料理", use_kind: "お腹" }).OrderByDescending(i => my.item_d[i].use_a)];

    /// <summary>The filling dishes that this place's fire offers, the richest first.</summary>
    IEnumerable<int> Meals =>
        my.held(my.item_map_name("たき火")) ? fillingDishes.Where(i => my.item_d[i].map == my.map && !my.make_hatena(i)) : [];

    IEnumerable<int> Cookable =>
        Meals.Where(i => my.has_sozai(i) && my.carry_refusal(i) is null && (my.item[i].unlock > 0 || my.gold >= my.item_d[i].unlock_need_gold));

    /// <summary>Whether hunger is all that keeps the bot from the fish it wants.</summary>
    bool IsHungry => my.fish_pool > 0 && !IsPackingUp && BestFish() is { } fish && !CanPayFor(fish);

    bool GrantWish()
    {
        foreach (var wish in wishes.Affordable())
        {
            if (ttool.all.Any(tool => tool.tab == wish.Row.kind))
                Upgrade(wish.Row.kind);
            else if (recipes.listed(TabOf(wish.Row).Tab, my.map).Contains(wish.Item))
                Make(wish.Item);
            else
                continue;
            diary.Remark($"gets {wish.Row.name}");
            return true;
        }
        return false;
    }

    bool Eat() => IsHungry && With(Meals.Where(dish => my.item[dish].have > 0), dish => Press(dish, "button_use"));

    bool Cook() => With(Cookable.Where(IsSpare), Make);

    /// <summary>With nothing else to eat, what was set aside goes into the pot, as long as no key or station needs it.</summary>
    bool CookWhenStarving() => IsHungry && With(Cookable.Where(dish => wishes.SparesEssentials(my.item_d[dish])), Make);

    bool Shelve() =>
        my.held("販売台") && With(Meals.Where(dish => my.item[dish].have > 0 && shelves.has_room_for(dish)), dish => Press(dish, "button_sell"));

    /// <summary>While money is short, a customer must not find the stand bare.</summary>
    bool FillEmptyShelf() =>
        my.held("販売台") && my.tana.TrueForAll(shelf => shelf.set_a == 0) && wishes.Here.Exists(wish => wish.Gold > my.gold) && (Shelve() || Cook());

    bool IsSpare(int dish) => my.item_d[dish].sozai.TrueForAll(material => wishes.Spare(material.item) >= material.a);

    static bool With(IEnumerable<int> items, Action<int> act)
    {
        var item = items.FirstOrDefault();
        if (item > 0)
            act(item);
        return item > 0;
    }

    void Upgrade(string tool)
    {
        Open("釣り", "釣り具");
        Choose(tool);
        Tap("upgrade_button");
    }

    void Make(int item)
    {
        var madeBefore = my.item[item].make_num;
        Select(item);
        if (my.item[item].unlock == 0)
            Tap("button_unlock");
        Tap("button_make");
        if (my.item[item].make_num == madeBefore)
            throw new InvalidOperationException($"{my.item_d[item].name} was not made: {string.Join(" | ", game.LogLines)}");
    }

    void Press(int item, string button)
    {
        Select(item);
        Tap(button);
    }

    /// <summary>Brings an item's detail up in the make panel.</summary>
    void Select(int item)
    {
        Open("作成");
        if (TabOf(my.item_d[item]).Entry is var tab && cook_box_d.sel_cook != tab)
            Choose(tab);
        if (my.sel_cook_item != item)
            game.Choose(my.item_d[item].name).Wait(Reaction);
    }

    static (ttab Tab, string Entry) TabOf(my.titem_d row) => row switch
    {
        { kind: "料理" } => (ttab.dishes, "料理"),
        { kind2: "服飾" } => (ttab.sewing, "裁縫"),
        _ => (ttab.crafts, "工作"),
    };
}
