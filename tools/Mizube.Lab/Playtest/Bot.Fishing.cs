namespace Mizube.Lab;

// Fishing and gathering.
sealed partial class Bot
{
    /// <summary>The hit points that one point of fishing power is sure to beat in time.</summary>
    const float ReelReach = 5.7f;

    static readonly TimeSpan PackingTime = TimeSpan.FromMinutes(2);

    /// <summary>The end of a visit belongs to the shelves, which sell while the player is away.</summary>
    bool IsPackingUp => leavesAt - Clock.Now < PackingTime && my.held("販売台");

    bool Gather()
    {
        var (spot, _, pool) = tspot.all[my.map_num(my.map) - 1];
        if (!my.held(spot) || pool.left() <= 0 || my.onaka <= 0)
            return false;
        Open("採取", spot);
        Choose("取る");
        return true;
    }

    bool Fish()
    {
        if (my.fish_pool <= 0 || IsPackingUp || BestFish() is not { } wanted || !CanPayFor(wanted))
            return false;
        if (my.sel_group != "釣り")
        {
            // Coming to the water stirs the pond, so the choice is made again.
            Open("釣り");
            return true;
        }
        game.TapFish(my.item_d[wanted.fish_num].name).WaitForBite().ReelIn();
        SitThrough();
        return true;
    }

    /// <summary>While a key lacks its fish, enough hunger is kept in hand to cast at it when it shows.</summary>
    bool CanPayFor(fish_click_c fish)
    {
        var kept = wishes.KeyFish is { } sought && sought != fish.fish_num ? my.fish_need_onaka(sought) : 0;
        return my.onaka >= Math.Min(my.fish_need_onaka(fish.fish_num) + kept, my.max_onaka());
    }

    /// <summary>
    /// Chests and new kinds first, then what a key or station lacks, the next meal, what any wish lacks, and last the large fish of
    /// which few are held.
    /// </summary>
    fish_click_c? BestFish()
    {
        var (reach, fullHunger) = (my.fish_str() * ReelReach, my.max_onaka());
        var needsFood = my.onaka < fullHunger / 2 && !Meals.Any(dish => my.item[dish].have > 0);
        return game.Pond
            .Where(fish => my.lv >= my.fish_need_lv(fish.fish_num) && my.item_d[fish.fish_num].cm <= my.fish_cm())
            .Where(fish => fish.fish_max_hp <= reach && my.fish_need_onaka(fish.fish_num) <= fullHunger)
            .MaxBy(fish => (
                fish_box_c.is_chest(fish.fish_num) || my.item[fish.fish_num].get_num == 0,
                my.item[fish.fish_num].have < wishes.EssentialNeed(fish.fish_num),
                needsFood && CanPayFor(fish) && CompletesMeal(fish.fish_num),
                wishes.Spare(fish.fish_num) < 0,
                CanPayFor(fish),
                Appeal(fish.fish_num)));
    }

    bool CompletesMeal(int fish) => Meals.Any(dish =>
        my.item[dish].unlock > 0 && !my.has_sozai(dish)
        && my.item_d[dish].sozai.TrueForAll(material => material.item == fish || my.item[material.item].have >= material.a));

    float Appeal(int fish) =>
        my.item_d[fish].cm * (Meals.Any(dish => my.item_d[dish].sozai.Exists(material => material.item == fish)) ? 3f : 1f)
        / (Math.Max(wishes.Spare(fish), 0) + 3);
}
