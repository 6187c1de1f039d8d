/*
 * Serves the tent for its owner, who places and moves furniture, and for a visitor, who only sends
 * emotes. tent_group chooses the entries by in_own_tent, and owner_action carries out the owner's.
 * The furniture groups pass the work on to kagu_box_d, and leave_furniture closes it and builds
 * the tent group again.
 */
namespace Mizube.Game;

// The tent and its furniture.
public sealed partial class menu_box_c
{
    const string use_tento_heart = "テントハート\nを使う";

    /// <summary>
    /// from_held is the least item_have_kind count at which a tab appears: 床 and 壁 need nothing
    /// held, 家具 and 壁家具 need at least 1.
    /// </summary>
    static readonly (string tab, string icon, int from_held)[] furniture_tabs =
        [("床", "icon_floor", 0), ("壁", "icon_wall", 0), ("家具", "icon_kagu", 1), ("壁家具", "icon_wall_kagu", 1)];

    void add_tent_rows()
    {
        groups["テント"] = tent_group;
        on("テント", back, () => tento_box_d.tento_close());
        on("テント", "エモート", menu_mode);
        // A row with the entry's own name wins over any, so back and エモート do not reach
        // owner_action.
        on("テント", any, owner_action);

        groups["エモート"] = emote_group;
        on("エモート", back, () => menu_mode("テント"));
        on("エモート", any, send_emote);

        groups["設置"] = furniture_group;
        on("設置", any, show_furniture_tab);
        groups["移動・回収"] = moving_group;
        groups["撤去"] = removing_group;
        foreach (var group in (string[])["設置", "移動・回収", "撤去"])
            on(group, back, leave_furniture);

        groups["撤去確認"] = removal_group;
        on("撤去確認", "回収する", () => kagu_box_d.set_obj_remove());
        on("撤去確認", "Cancel", () => kagu_box_d.set_obj_remove_cancel());

        groups["設置位置選択"] = placing_group;
        on("設置位置選択", back, () => kagu_box_d.return_menu());
        on("設置位置選択", "決定", () => kagu_box_d.set_ok());
        on("設置位置選択", "回収", () => kagu_box_d.set_obj_remove());
    }

    void tent_group()
    {
        add_back();
        if (!my.in_own_tent())
        {
            add_emote_entry();
            return;
        }
        // Switched on for the owner here and off again by furniture_group and moving_group, so
        // coming back to this group restores it.
        tento_box_d.tento_mes_d.Active = true;
        add(new("設置", "icon_kagu"));
        add(new("移動・回収", "icon_move"));
        if (my.tento_heart > 0)
            add(new(use_tento_heart, "icon_tento_heart"));
    }

    void add_emote_entry()
    {
        var entry = new tmenu("エモート", "icon_emote");
        // The minutes gone are cut to whole ones: with a wait of 60 and 150 seconds gone, 2 are
        // taken off and 58 remain. After 59 and a half minutes 1 still remains, so the entry opens
        // only once the full wait is over.
        var minutes_left = my.tento_comment_min() - (long)(my.time_keika_sec(my.tento_comment_send_time) / 60);
        if (minutes_left > 0)
            (entry.enabled, entry.name2) = (0, my.color_rich_text($"残り{minutes_left}分", my.color_gray));
        add(entry);
    }

    void emote_group()
    {
        add_back();
        add(new(tento_box_c.visit_emote, "icon_emote"));
    }

    void furniture_group()
    {
        tento_box_d.tento_mes_d.Active = false;
        add_back();
        foreach (var (tab, icon, from_held) in furniture_tabs)
            if (my.item_have_kind(tab) >= from_held)
                add(new(tab, icon));
    }

    void moving_group()
    {
        tento_box_d.tento_mes_d.Active = false;
        kagu_box_d.kagu_move_mode();
        add_back();
    }

    void removing_group()
    {
        kagu_box_d.kagu_remove_mode();
        add_back();
    }

    void removal_group()
    {
        add(new("Cancel", "icon_close"));
        add(new("回収する", "icon_pickup"));
    }

    void placing_group()
    {
        add_back();
        // Greyed while kagu_move_ok is 0; placing_group must run again for a change of that value
        // to show.
        add(new("決定", "icon_check") { enabled = my.kagu_move_ok == 0 ? 0 : 1 });
        if (my.kagu_set_mode == kagu_box_c.moving)
            add(new("回収", "icon_pickup"));
    }

    void owner_action(string s_entry)
    {
        // menu_action_in can perform an entry of a group that is not on show, so ownership is
        // tested here as well as in tent_group.
        if (!my.in_own_tent())
            return;
        if (my.tento_save_now > 0)
        {
            mes_box_d.mes_on0("テント情報を更新中のため、現在操作できません");
            return;
        }
        switch (s_entry)
        {
            case "設置":
                open_furniture();
                break;
            case "移動・回収" or "撤去":
                menu_mode(s_entry);
                break;
            case use_tento_heart:
                audio_d.play_oldSE("push_ok");
                tento_box_d.get_tento_heart("", -1);
                // Builds the group again so that the entry for the heart is judged by the present
                // tento_heart.
                menu_mode("テント");
                break;
        }
    }

    void open_furniture()
    {
        menu_mode("設置");
        if (my.sel_kagu_tab == "")
            my.sel_kagu_tab = my.item_have_kind("家具") >= 1 ? "家具" : "床";
        menu_action(my.sel_kagu_tab);
    }

    static void show_furniture_tab(string s_tab)
    {
        // The page reached in one tab has no meaning in another, so each tab starts from page 0.
        kagu_box_d.sel_page = 0;
        kagu_box_d.kagu_mode(s_tab);
    }

    void leave_furniture()
    {
        kagu_box_d.kagu_close();
        menu_mode("テント");
    }

    void send_emote(string s_emote)
    {
        // Refuses two emotes in a row to the same tent owner, before the menu is closed, so the
        // player can still go back.
        if (my.tento.master_key == my.tento_comment_send_before_name)
        {
            mes_box_d.mes_on0("前回エモートした人と同じ人には送信できません");
            return;
        }
        menu_close();
        mes_box_d.mes_on0("送信中....");
        tento_box_d.comment(s_emote);
    }
}
