/*
 * Turns the game's modes and widgets into named screens, on which the soak's checks and reports
 * rest. All pairs each name with a test, and Open runs those tests to list what is up at that
 * moment. Monkey waits on MainMenuAnswers to know that it is home, after which Round calls
 * CheckAllClosed; CheckNoRivals runs after each gesture of a spell. Describe puts the same names
 * into the text that Trail stores with a step.
 */
using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>What the soak knows of the game's screens: which are open, and what the camp is like when none is.</summary>
static class Screens
{
    /// <summary>
    /// Several tests may hold at once. Some exclude each other on purpose: one tento_mode is "own
    /// tent" or "visit" by whose tent it is, and an open shelf keeps "other player" from counting.
    /// </summary>
    public static readonly (string Name, Func<bool> IsOpen)[] All =
    [
        ("title", () => my.game_mode == tgame_mode.title),
        ("cast", () => my.game_mode is tgame_mode.fish2_lod_go or tgame_mode.fish3_waiting),
        ("battle", () => my.game_mode is tgame_mode.fish4_hit or tgame_mode.fish5_battle),
        ("pull-up", () => my.game_mode >= tgame_mode.fish6_pull_up),
        ("story", () => my.story_mode > 0),
        ("guide", () => my.honahona_mode > 0),
        ("question", () => my.answer_mode > 0),
        ("tools", () => IsShown(tool_box_d)),
        ("tool upgrade", () => my.tool_camera_mode > 0),
        ("making", () => IsShown(cook_box_d)),
        ("crafting", () => my.kousaku_camera_mode > 0),
        ("shelf", () => my.tana_tap_mode > 0),
        ("map", () => my.map_mode > 0),
        ("fade", () => IsShown(fade_d)),
        ("market", () => my.store_mode > 0 || IsShown(store_box_d)),
        ("requests", () => my.quest_mode > 0 || IsShown(quest_box_d)),
        ("temple", () => my.sky_mode > 0),
        ("chest", () => my.trager_mode > 0),
        ("clothes", () => my.kigae_mode > 0 || IsShown(kigae_box_d)),
        ("own tent", () => my.tento_mode > 0 && my.in_own_tent()),
        ("visit", () => my.tento_mode > 0 && !my.in_own_tent()),
        ("furniture", () => IsShown(kagu_box_d)),
        ("placing", () => my.kagu_set_mode != 0),
        ("other player", () => my.man_tap_mode > 0 && my.tana_tap_mode == 0),
        ("castle", () => Scene.Canvas.Part<Widget>("castle_ui").Active),
        ("campaign", () => my.campaign_mode > 0),
        ("mail", () => my.mail_log_mode > 0),
        ("settings", () => my.option_mode > 0),
        ("shop", () => IsShown(shop_box_d)),
        ("save move", () => IsShown(transport_d)),
        ("ad", () => ads_d.Node.Subtree().Any(node => node is { Name: "ad_close", Parent.ActiveInScene: true })),
    ];

    /// <summary>The screens that each need the stage for themselves.</summary>
    static readonly string[] Rivals =
    [
        "title", "cast", "battle", "pull-up", "question", "tool upgrade", "crafting", "shelf", "map", "temple", "chest", "castle", "own tent",
        "other player", "campaign", "mail", "settings", "ad",
    ];

    /// <summary>
    /// Tests the screens anew whenever it is enumerated, so two readings can differ once the game
    /// has stepped.
    /// </summary>
    public static IEnumerable<string> Open => All.Where(screen => screen.IsOpen()).Select(screen => screen.Name);

    /// <summary>Whether the main menu is there, and would answer a press on its lowest button.</summary>
    public static bool MainMenuAnswers =>
        my.sel_group == "Main" && my.menu_enabled_off == 0 && menu_box_d.Widget is { Alpha: 1, Interactable: true } menu
        && menu.Children.OfType<menu_button>().FirstOrDefault() is { } button
        && Stage.Current.Pointers.HitTest(button.ScreenRect.Centre) == button;

    /// <summary>
    /// Trail compares these texts to find the steps that changed the state, so a value that moves
    /// by itself would turn every step into a turn. Line breaks in the group's name become blanks
    /// to keep a report on one line.
    /// </summary>
    public static string Describe() => string.Join(", ", Open.Prepend($"menu {my.sel_group.Replace('\n', ' ')}{MenuState}"));

    /// <summary>
    /// The first that fits wins: a menu with Alpha 0 is "(hidden)" even while it is also switched
    /// off.
    /// </summary>
    static string MenuState =>
        menu_box_d.Widget.Alpha == 0 ? " (hidden)" : my.menu_enabled_off > 0 ? " (off)" : menu_box_d.Widget.Interactable ? "" : " (sliding)";

    /// <summary>
    /// Only names in Rivals count. "map" with "mail" is a fault, while "market" with "temple"
    /// passes, because "market" is not in that list.
    /// </summary>
    public static void CheckNoRivals()
    {
        // The pattern matches two names or more.
        if (Open.Intersect(Rivals).ToList() is [_, _, ..] rivals)
            throw new SoakFault($"open at once: {string.Join(", ", rivals)}");
    }

    /// <summary>With the main menu at rest, nothing may be left over from another screen.</summary>
    public static void CheckAllClosed()
    {
        SoakFault.Unless(!Open.Any(), $"left open beside the main menu: {string.Join(", ", Open)}");
        SoakFault.Unless(my.game_mode == tgame_mode.idle, $"the main menu is shown in the mode {my.game_mode}");
        SoakFault.Unless(field_d.Active, "the camp is switched off");
        SoakFault.Unless(Vector3.Distance(Scene.Camera.Position, Camera.Home) < 0.01f, $"the camera was left at {Scene.Camera.Position}");
        SoakFault.Unless(my.pos0 == Vector3.Zero, $"the player was left at {my.pos0}");
        SoakFault.Unless(!Host.Current.Audio.Loops.Contains("neji"), "the reel's sound runs on");
    }

    /// <summary>
    /// A screen faded out to Alpha 0 counts as closed, even if its node is still active.
    /// </summary>
    static bool IsShown(Component screen) => screen.Node.ActiveInScene && screen.Widget.Alpha > 0;
}
