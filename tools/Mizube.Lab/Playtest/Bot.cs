namespace Mizube.Lab;

/// <summary>
/// A steady player. It reads the game's state to decide, and acts by presses alone. It plays offline, watches no television, hears no
/// radio, and leaves the gun and the temple alone, so a player who uses those is quicker.
/// </summary>
sealed partial class Bot(HeadlessGame game, Diary diary)
{
    const float IdleSeconds = 20;

    readonly Wishlist wishes = new();

    DateTime leavesAt;

    /// <summary>In the order of priority. Each does one small thing and answers true, or finds nothing to do.</summary>
    Func<bool>[] Chores =>
    [
        HearChapter, OpenChest, GrantWish, Travel, TakePresent, DeliverRequest, Shop,
        FillEmptyShelf, Gather, Fish, Eat, CookWhenStarving, Shelve, Cook, WaitForFish,
    ];

    /// <summary>Plays from the title until the time is up or nothing is left to do.</summary>
    public void Visit(DateTime until)
    {
        diary.BeginVisit();
        Enter();
        destination = ChooseDestination();
        leavesAt = until;
        while (Clock.Now < until && DoChore())
            diary.Look();
        diary.EndVisit(WaitingFor());
    }

    bool DoChore()
    {
        wishes.Update();
        return Array.Exists(Chores, chore => chore());
    }

    /// <summary>Hunger passes and new fish come, so it is worth staying while the pool lasts.</summary>
    bool WaitForFish()
    {
        if (my.fish_pool <= 0 || IsPackingUp)
            return false;
        Open();
        game.Wait(IdleSeconds);
        Open("釣り");
        return true;
    }

    string WaitingFor() =>
        wishes.Here is [{ Worth: Worth.Essential } wish, ..] ? $"{wish.Lack} (for {wish.Row.name})"
        : my.fish_pool <= 0 ? "the fish pool"
        : my.onaka < my.max_onaka() / 4 ? "hunger"
        : "the next visit";
}
