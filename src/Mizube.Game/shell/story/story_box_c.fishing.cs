/*
 * Registers the cues that end a story and give control to the step that follows it. The handlers
 * close the story before they call that step, and resume picks the fishing or the gathering one
 * from the argument after the cue's comma.
 */
namespace Mizube.Game;

// The cues that hand control back to a catch, a gather or the tool panel.
public sealed partial class story_box_c
{
    void add_fishing_cues()
    {
        cues["menu_action_tool"] = return_to_tools;
        cues["after_fishup"] = () => close_into(fish_box_d.fishup2);
        cues["after_gatherup"] = () => close_into(gather_box_d.item_up2);
        cue_families.Add(("after_lvup,", after_lvup));
        cue_families.Add(("after_fishrank,", after_fishrank));
    }

    void close_into(Action next_step)
    {
        story_close();
        next_step();
    }

    /// <summary>
    /// For a mode other than these two the switch gives null and nothing is called.
    /// </summary>
    static void resume(string s_from_mode, Action fishing, Action gathering) =>
        (s_from_mode switch { "fish" => fishing, "gather" => gathering, _ => null })?.Invoke();

    void return_to_tools()
    {
        man_box_d.effect_field_box.DestroyChildren();
        effect_box_d.poler_off();
        story_close();
        camera_back(my.tool_camera_mode >= 1, () =>
        {
            my.tool_camera_mode = 0;
            menu_box_d.menu_mode("釣り具");
            tool_box_d.tool_open();
            menu_box_d.menu_action(my.sel_tool_tab);
        });
    }

    void after_lvup(string s_from_mode)
    {
        state_box_d.star_up("LvUp報酬", 1);
        story_close();
        // story_close leaves the banner up, and a level-up without a talk has no lvup_close cue to
        // hide it.
        lvup_box.Active = false;
        resume(s_from_mode, fish_box_d.fish_end_after_lvup, gather_box_d.gather_end_after_lvup);
    }

    void after_fishrank(string s_from_mode)
    {
        // Makes story_close show the menu again even if story_on found it already hidden.
        menu_box_during = true;
        story_close();
        state_box_d.star_up("RankUp報酬", 1);
        resume(s_from_mode, fish_box_d.fish_end_after_fish_rankup, gather_box_d.gather_end_after_fish_rankup);
    }
}
