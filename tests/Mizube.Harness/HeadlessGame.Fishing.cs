namespace Mizube.Harness;

// Playing the pond and the gathering spots.
public sealed partial class HeadlessGame
{
    public const string Reel = "real_button", Gun = "gun_button";

    /// <summary>The fish on the water that are not leaving it.</summary>
    public List<fish_click_c> Pond => [.. screens.fish_box_d.pond.Where(fish => !fish.fish_out_on)];

    /// <summary>Empties the pond and puts in these fish, for a test that is about them.</summary>
    public HeadlessGame Stock(params string[] fish)
    {
        screens.fish_box_d.fish_clear();
        foreach (var name in fish)
            screens.fish_box_d.fish_on(my.item_num(name));
        return this.Wait(1);
    }

    /// <summary>From now on the chances of one in these many always come up, and no other long shot does.</summary>
    public HeadlessGame Lucky(params int[] odds)
    {
        var host = Host.Current;
        Host.Current = new Host { Log = Log, Store = Store, Clock = Time, Audio = host.Audio, Web = host.Web, Random = new LoadedDice(odds) };
        return this;
    }

    /// <summary>Taps the tag of a fish of that name; without a name, of the smallest fish that can be cast at.</summary>
    public HeadlessGame TapFish(string? name = null)
    {
        fish_click_c? Found() => Pond
            .Where(fish => (name is null || my.item_d[fish.fish_num].name == name) && fish.fish_state.Scale.X > 0.9f && TapPoint(fish) is not null)
            .MinBy(fish => my.item_d[fish.fish_num].cm);
        this.WaitUntil(() => Found() is not null, within: 5, $"{name ?? "a fish"} to be pressable");
        return this.TapAt(TapPoint(Found()!)!.Value, settle: 0);
    }

    public HeadlessGame WaitForBite() => this.WaitUntil(() => fish_battle_box_c.in_battle, within: 6);

    /// <summary>Holds the reel whenever there is stamina for it, until the fish is pulled up or gone.</summary>
    public HeadlessGame ReelIn()
    {
        while (fish_battle_box_c.in_battle)
            this.Hold(Reel).WaitUntil(() => my.game_mode != tgame_mode.fish5_battle).Release();
        return this;
    }

    /// <summary>Taps through whatever follows a pull-up, until the menu is back. Answers what the guide said.</summary>
    public List<string> Land()
    {
        var heard = new List<string>();
        bool Done() => my.game_mode < tgame_mode.fish2_lod_go && screens.menu_box_d.Widget.Interactable;
        while (true)
        {
            this.WaitUntil(() => my.story_mode == 1 || Done());
            if (my.story_mode == 0)
                return heard;
            heard.AddRange(HearOutStory());
        }
    }

    /// <summary>One whole attempt, from the main menu or from choosing a fish back to choosing a fish.</summary>
    public HeadlessGame CatchFish(string? name = null)
    {
        if (my.game_mode != tgame_mode.fish1_point_select)
            this.Tap("釣り");
        TapFish(name).WaitForBite().ReelIn().Land();
        return this;
    }

    /// <summary>One whole gather, from a spot's menu back to it.</summary>
    public HeadlessGame Gather()
    {
        this.Tap("取る", settle: 0).Land();
        return this;
    }

    // Tags that have only just come up may still overlap.
    Vector2? TapPoint(fish_click_c fish)
    {
        var tag = fish.fish_state.ScreenRect;
        foreach (var share in (Vector2[])[new(0.5f, 0.5f), new(0.1f, 0.9f), new(0.9f, 0.9f), new(0.1f, 0.1f), new(0.9f, 0.1f)])
            if (Stage.Pointers.HitTest(tag.Min + tag.Size * share) == fish.fish_state)
                return tag.Min + tag.Size * share;
        return null;
    }

    sealed class LoadedDice(int[] odds) : Random(1)
    {
        public override int Next(int minValue, int maxValue) => odds.Contains(maxValue) ? 0 : maxValue > 1_000 ? 1 : base.Next(minValue, maxValue);
    }
}
