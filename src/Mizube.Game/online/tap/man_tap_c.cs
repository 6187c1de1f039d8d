namespace Mizube.Game;

/// <summary>Takes the taps on other players and on the shelves, and runs the panel from which a player is greeted or visited.</summary>
public sealed partial class man_tap_c : Component
{
    const int tent_from_lv = 9;

    static readonly Vector3 view = new(0, 5.78f, -5);

    string sel_man_name = "", menu_group = "";
    int sel_man_pass, sel_man_lv;

    /// <summary>Where the tapped avatar stood. A late presence answer may take the avatar itself away.</summary>
    Vector3 sel_man_pos;
    float menu_canvas_group_alpha;
    spotlight_c? i_spot;

    /// <summary>Whether the panel is still open on the player whose tent is being fetched.</summary>
    public bool awaits_tent { get; private set; }

    public bool man_tap_enabled() =>
        my.sel_group is "Main" or "釣り" or "採取"
        && sel_man_name == ""
        && menu_box_d.canvas_group_d.Alpha != 0
        && my.game_mode is not (>= tgame_mode.fish2_lod_go and <= tgame_mode.fish5_battle)
        && !((ReadOnlySpan<int>)
        [
            my.story_mode, my.option_mode, my.man_tap_mode, my.honahona_mode, my.tento_mode,
            my.mail_log_mode, my.answer_mode, my.trager_mode, my.campaign_mode,
        ]).ContainsAnyExcept(0);

    public void man_tap(string s_name, int i_pass, int i_lv, int i_esa)
    {
        my.man_tap_mode = 1;
        mes_box_d.mes_clear();
        (menu_group, menu_canvas_group_alpha) = (my.sel_group, menu_box_d.canvas_group_d.Alpha);
        menu_box_d.canvas_group_d.Alpha = 0;
        (sel_man_name, sel_man_pass, sel_man_lv, sel_man_pos) = (s_name, i_pass, i_lv, man_box_d.man_pos(s_name, i_pass));
        close_up_d.glide_to(sel_man_pos + view);
        i_spot = man_box_d.man_num(s_name, i_pass) is { } man ? spotlight_c.shine_on(man) : null;

        man_tap_box.Active = true;
        man_tap_box_name.Text = $"{(my.option_name_hidden == 1 ? "" : s_name)}(Lv{i_lv})";
        if (my.is_item_index(i_esa) && my.item_d[i_esa].kind == tslot.esa.word)
            man_tap_esa_image.Picture = my.item_picture(i_esa);
        ui_update(with_help: true);
    }

    public void tento_load_ok()
    {
        end_request("受信OK");
        man_tap_box.Active = false;
        mes_box_d.mes_pos_nomal();
        tento_box_d.tento_mode();
    }

    public void tento_load_error() => end_request("受信できませんでした....");

    /// <summary>Back from the visited tent.</summary>
    public void tento_man_tap_return()
    {
        mes_box_d.mes_clear();
        close_up_d.cut_to(sel_man_pos + view);
        man_tap_box.Active = true;
        ui_update(with_help: true);
    }

    protected override void OnFrame()
    {
        if (Scene.WorldPress is not { } point || !menu_box_d.has_stage || !man_tap_enabled() || Scene.Raycast(point)?.Node is not { } hit)
            return;
        if (man_c.fisher_of(hit) is { } man)
        {
            Log.Info("HIT: " + man.man_name);
            man.tap();
        }
        else if (hit is { Name: "tana", Parent: { } shelf })
        {
            obj_tap_d.obj_tap(shelf);
        }
    }

    void tento_button_on()
    {
        audio_d.play_oldSE("pop");
        begin_request("受信中……");
        awaits_tent = true;
        tento_http_box_d.tento_load(sel_man_name, sel_man_pass);
    }

    void back_button_on()
    {
        menu_box_d.canvas_group_d.Alpha = menu_canvas_group_alpha;
        if (my.sel_group != menu_group)
            menu_box_d.menu_mode(menu_group);
        close_up_d.glide_back();
        i_spot?.switch_off();
        mes_box_d.mes_pos_nomal();
        (man_tap_box.Active, sel_man_name, sel_man_pass, awaits_tent, i_spot) = (false, "", 0, false, null);
        my.man_tap_mode = 0;
    }

    /// <summary>The buttons stay away until the request has ended, even if the panel is closed and opened on somebody else meanwhile.</summary>
    void begin_request(string s_about) => (button_box.Active, about_text.Text) = (false, s_about);

    void end_request(string s_about) => (button_box.Active, about_text.Text, awaits_tent) = (true, s_about, false);
}
