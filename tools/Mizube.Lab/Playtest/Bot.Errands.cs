namespace Mizube.Lab;

// Travel, and the things that come once a day or once in a game.
sealed partial class Bot
{
    /// <summary>One visit in so many is spent at an earlier place, if something useful is left to make there.</summary>
    const int VisitsPerTripBack = 8;

    const int FewStars = 10;

    static readonly string[] Chests = ["宝箱", "Extra宝箱", "Ultra宝箱"];

    /// <summary>The earlier place that this visit is for; none for the newest.</summary>
    string? destination;

    string? ChooseDestination() =>
        diary.Visits % VisitsPerTripBack == 0 ? my.map_names.Take(my.max_map() - 1).Where(HasUsefulWish).LastOrDefault() : null;

    bool HasUsefulWish(string place) => wishes.At(place).Any(wish => wish.Row.map == place && wish.Worth <= Worth.Useful);

    bool Travel()
    {
        if (destination is not null && !HasUsefulWish(destination))
            destination = null;
        var place = destination ?? my.map_name(my.max_map());
        if (place == my.map || my.onaka < my.need_move_map_onaka(my.map_num(place)))
            return false;
        TapOnMap(place);
        return true;
    }

    bool HearChapter()
    {
        if (castle_script.chapter_keys.ElementAtOrDefault(my.castle_story) is not { } memory || !my.held(memory))
            return false;
        Open();
        Choose("STORY");
        return true;
    }

    bool OpenChest()
    {
        if (Array.Find(Chests, my.held) is not { } chest)
            return false;
        Open();
        game.TapEntry(chest).Wait(1).Tap("trager1").WaitFor("受け取る");
        Tap("受け取る");
        return true;
    }

    /// <summary>The present is a meal, so it waits until there is room for one.</summary>
    bool TakePresent()
    {
        if (my.present_day == Clock.Now.Day || my.onaka > my.max_onaka() / 4)
            return false;
        Open();
        game.Tap("button_setting").Tap("present_button").Tap("受け取る").Tap("戻る");
        return true;
    }

    bool DeliverRequest()
    {
        var slot = my.quest.FindIndex(request => request.done == 0 && wishes.Spare(request.need_item) >= request.a);
        if (slot < 0)
            return false;
        Open("冒険", "依頼所");
        Tap($"quest,{slot}");
        Tap("納品する");
        return true;
    }

    bool Shop()
    {
        var slot = my.store.FindIndex(IsWorthBuying);
        if (slot < 0)
            return false;
        if (my.sel_group != "市場")
            TapOnMap("市場");
        Tap($"store,{slot}");
        Tap("button_make");
        return true;
    }

    /// <summary>Only money that no wish is waiting for goes to the market.</summary>
    bool IsWorthBuying(my.tstore offer) =>
        offer.done == 0
        && (offer.exp > 0 ? my.lv < my.max_lv() : offer.fp > 0 ? my.fish_pool + offer.fp <= my.max_fish_pool() : offer.star > 0 && my.star < FewStars)
        && my.q >= offer.need_q
        && (offer.need_gold == 0 || my.gold - offer.need_gold >= wishes.Here.Select(wish => wish.Gold).DefaultIfEmpty().Max());

    void TapOnMap(string label)
    {
        Open("冒険");
        game.Wait(1);
        Tap(label);
    }
}
