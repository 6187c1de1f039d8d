using System.Globalization;

namespace Mizube.Game;

/// <summary>The tent screen, which takes the camp's place to show the player's own tent or another player's.</summary>
public sealed partial class tento_box_c : Component
{
    /// <summary>How long the room ignores taps after one on the menu.</summary>
    public const float tap_rest_sec = 0.3f;

    const float fade_sec = 0.25f;

    /// <summary>Wider and higher than at the camp, so that every cell is on the screen and clear of the menu and the log.</summary>
    static readonly (float field_of_view, Vector2 centre) tent_lens = (71, Scene.Size / 2 + new Vector2(0, 44));

    (float field_of_view, Vector2 centre) camp_lens;

    public void tento_mode_my()
    {
        if (my.tento_kagu.FindLastIndex(placed => placed is { item: 0, x: 0, y: 0 }) is >= 0 and var blank)
            my.tento_kagu.RemoveAt(blank);
        (my.tento.karpet, my.tento.kabe) = (my.karpet, my.kabe);
        my.tento.tento_kagu_to_kagu(my.tento_kagu);
        (my.tento.master_name, my.tento.master_pass) = (my.name, my.pass.ToString(CultureInfo.InvariantCulture));
        tento_heart_ui_update();
        tento_http_box_d.tento_comment_load(my.name, my.pass);
        tento_mode();
    }

    /// <summary>Enters the tent that <see cref="my.tento"/> holds.</summary>
    public void tento_mode()
    {
        mes_box_d.mes_clear();
        my.tento_mode = 1;
        state_box_d.state_box_off();
        menu_box_d.menu_close();
        my.menu_enabled_off = 1;
        fade_d.through_black(fade_sec, step_in, () =>
        {
            my.menu_enabled_off = 0;
            menu_box_d.menu_mode("テント");
        });
    }

    /// <summary>Builds the room anew from <see cref="my.tento"/>, whose numbers may have come from anybody.</summary>
    public void tento_make()
    {
        kagu_box_d.kagu_set(has_row(my.tento.karpet) ? my.tento.karpet : my.first_karpet);
        kagu_box_d.kagu_set(has_row(my.tento.kabe) ? my.tento.kabe : my.first_kabe);
        kagu_box_d.kagu_clear();
        foreach (var placed in my.tento.kagu.Where(placed => has_row(placed.item)))
            kagu_box_d.kagu_set2(placed.x, placed.y, placed.height, placed.item);
        room.sort_pieces();
    }

    public void tento_close()
    {
        my.tento.mes.Clear();
        menu_box_d.menu_close();
        my.menu_enabled_off = 1;
        fade_d.through_black(fade_sec, step_out, () => (my.tento_mode, my.menu_enabled_off) = (0, 0));
    }

    /// <summary>Tells what a piece is and what it does for its owner.</summary>
    public void tap(int i_item)
    {
        if (kagu_box_d.Node.Active)
            return;
        var row = my.item_d[i_item];
        mes_box_d.mes_clear();
        mes_box_d.mes_on0($">『{row.name}』");
        if (row.about != "")
            mes_box_d.mes_on0($"({row.about})");
        if (my.gather_exp_up_from_selling_kagu(i_item) is > 0 and var gathering)
            mes_box_d.mes_on("採取経験値+" + my.float_s(gathering), my.color_gather_exp);
        if (row.sozai.Count > 0 && my.exp_up_from_kagu(i_item) is > 0 and var fishing)
            mes_box_d.mes_on("釣り経験値+" + my.float_s(fishing), my.color_exp);
    }

    protected override void OnEnable()
    {
        camp_lens = (Scene.Camera.FieldOfView, Scene.Camera.Centre);
        (Scene.Camera.FieldOfView, Scene.Camera.Centre) = tent_lens;
    }

    protected override void OnDisable() => (Scene.Camera.FieldOfView, Scene.Camera.Centre) = camp_lens;

    protected override void OnFrame()
    {
        if (Scene.WorldPress is { } point && Clock.Time - my.menu_tap_time >= tap_rest_sec && tent_room.piece_at(point) is { } piece)
            tap(piece.item);
    }

    static bool has_row(int i_item) => i_item > 0 && my.is_item_index(i_item) && my.item_d[i_item].name != "";

    void step_in()
    {
        show_tent(true);

        // This also brings the camera home.
        man_box_d.my_warp(Vector3.Zero);
        tento_state_text.Text = my.tento.master_name + "のテント";
        tento_heart_ui_update();
        tento_make();
    }

    void step_out()
    {
        show_tent(false);
        tento_mes_d.Active = false;
        state_box_d.state_box_on();
        if (!my.in_own_tent())
        {
            man_tap_d.tento_man_tap_return();
            return;
        }
        tento_http_box_d.tento_save();
        menu_box_d.menu_action(menu_box_c.home);
    }

    void show_tent(bool inside)
    {
        room.Active = tento_state_box_d.Active = inside;
        field_d.Active = field_labels_d.Active = fish_box_d.Node.Active = !inside;
        man_box_d.player.rig.carry_tackle(!inside);
        man_box_d.fishers.ForEach(man => man.Node.Active = !inside);
    }
}
