using static Mizube.Game.screens;

namespace Mizube.Lab;

// Finding the way through the menu, at a human pace.
sealed partial class Bot
{
    const float Reaction = 0.3f, LongestScene = 300;

    static bool MenuIsReady =>
        my.story_mode == 0 && my.menu_enabled_off == 0 && my.game_mode is tgame_mode.idle or tgame_mode.fish1_point_select
        && menu_box_d.Widget is { Interactable: true, Alpha: 1 };

    void Enter()
    {
        game.TapAt(Scene.Size / 2);
        if (my.name == "")
            game.Type("たろう").Tap("決定").Tap("OK").Tap("男の子");
        SitThrough();
        diary.Look();
    }

    void Tap(string target)
    {
        game.Tap(target, Reaction);
        SitThrough();
    }

    /// <summary>Taps through any story, until the menu is back.</summary>
    void SitThrough()
    {
        var start = Clock.Time;
        while (!MenuIsReady)
        {
            if (Clock.Time - start > LongestScene)
                throw new TimeoutException($"The menu never came back. The screen shows: {string.Join(" | ", game.Texts)}");
            game.Wait(0.1f);
            if (my.story_mode > 0 && (my.castle_wait > 0 || game.StoryAwaitsTap))
                game.Wait(Reaction).TapAt(Scene.Size / 2, settle: 0);
        }
    }

    /// <summary>Goes to the menu group at the end of this path from the main one, backing out no further than it must.</summary>
    void Open(params string[] path)
    {
        while (my.sel_group != "Main" && !path.Contains(my.sel_group))
            Choose(game.MenuEntries[0]);
        foreach (var entry in path.Skip(Array.IndexOf(path, my.sel_group) + 1))
            Choose(entry);
    }

    void Choose(string entry)
    {
        game.TapEntry(entry);
        SitThrough();
    }
}
