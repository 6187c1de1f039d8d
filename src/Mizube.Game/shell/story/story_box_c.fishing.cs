namespace Mizube.Game;

// The cues that hand control back to a catch, a gather or the tool panel.
public sealed partial class story_box_c
{
    void add_fishing_cues()
    {
        cues["menu_action_tool"] = return_to_tools;
        cues["after_fishup"] = story_close;
        cues["after_gatherup"] = story_close;
        cue_families.Add(("after_lvup,", after_lvup));
        cue_families.Add(("after_fishrank,", after_fishrank));
    }

    void return_to_tools()
    {
        Scene.Find("man_box/effect_field_box")?.DestroyChildren();
        effect_box_d.poler_off();
        story_close();
        camera_back(my.tool_camera_mode >= 1, () =>
        {
            my.tool_camera_mode = 0;
            menu_box_d.menu_mode("釣り具");
            menu_box_d.menu_action(my.sel_tool_tab);
        });
    }

    void after_lvup(string s_from_mode)
    {
        state_box_d.star_up("LvUp報酬", 1);
        story_close();
        lvup_box.Active = false;
    }

    void after_fishrank(string s_from_mode)
    {
        menu_box_during = true;
        story_close();
        state_box_d.star_up("RankUp報酬", 1);
    }
}
