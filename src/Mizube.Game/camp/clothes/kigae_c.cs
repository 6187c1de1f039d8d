namespace Mizube.Game;

/// <summary>The clothes panel, in which the things of one slot are tried on, bought and worn while the camera is close on the player.</summary>
public sealed partial class kigae_c : camp_panel_c
{
    const string camera_tween = "camera_move";
    const int lines = 6;

    static readonly Vector3 close_up = new(0, 4.85f, -6.11f);

    /// <summary>The slots that nothing is sold for, and whose lists take no notice of the level.</summary>
    static readonly string[] born_with = ["顔", "体", "耳", "尻尾"];

    /// <summary>Whether the avatar wears something on trial, and the code that the try button last put on.</summary>
    bool try_now;
    int sel_try;

    static man_c player => man_box_d.player;

    /// <summary>Opens the panel on a slot, or changes the slot.</summary>
    public void kigae_mode(string s_kind)
    {
        mes_box_d.mes_pos(Widget);
        (my.sel_kigae_tab, my.kigae_mode) = (s_kind, 1);
        if (s_kind == sel_tab)
            return;

        state_q_d.state_q_on();
        (sel_tab, sel_item) = (s_kind, 0);
        mes_box_d.mes_clear();
        grant_none_items();
        slide_in();
        kigae_mode_on(s_kind, to_worn_page: true);

        Tween.Kill(camera_tween);
        close_up_d.move_in(man_box_d.man_pos(my.name, my.pass) + close_up).Id(camera_tween);
    }

    public void kigae_mode_on(string s_kind, bool to_worn_page)
    {
        var of_kind = my.items_where(i => my.item_d[i].kind == s_kind && (s_kind != "髪" || my.item_d[i].ex == 0 || my.is_developer()));
        items = born_with.Contains(s_kind) ? [.. of_kind.OrderByDescending(is_held)] : held_first(of_kind);
        var i_worn = my.kigae_item(s_kind);
        if (to_worn_page)
            turn_to(i_worn);
        if (sel_item == 0 && my.is_item_index(i_worn))
            sel_item = i_worn;
        draw_page();
        page_text.Text = pages > 1 ? $"{sel_page + 1}/{pages}" : "";
    }

    public override void list_update()
    {
        about_panel_d.Active = color_panel.Active = false;
        if (sel_item < 1 || is_hidden(sel_item))
            return;
        show_detail(icon_of(sel_item), sale_name(sel_item));
        icon_d.Color = icon_tint(sel_item);
        note_text.Text = sel_row.about;
        if (!is_held(sel_item))
            offer_buy();
        else if (!my.kigae_now_soubi(sel_row.name))
        {
            offer_use("着替える");
            button_try.Active = true;
        }
        else
        {
            have_text.Text = my.color_rich_text("<装着中>", theme.yellow);
            offer_use("(装着中)", theme.dimmed);
            offer_dyes();
        }
    }

    public override void use_on()
    {
        if (my.kigae_now_soubi(sel_row.name))
        {
            mes_box_d.mes_on0("もう既に装着しています");
            return;
        }
        (try_now, sel_try) = (false, 0);
        if (dye_of(sel_item) is { } dye)
            my.kigae_set(dye.none_code);
        wear(sel_item, $"『{sel_row.name}』を装着した");
    }

    public override void try_on()
    {
        mes_box_d.mes_clear();
        audio_d.play_oldSE("pop");
        try_now = sel_item != sel_try || sel_row.kind2 != "服飾";
        mes_box_d.mes_on0(try_now ? $"『{sel_row.name}』を試着しました" : $"『{sel_row.name}』を解除しました");
        sel_try = try_now ? sel_item : my.kigae_item(sel_row.kind);
        player.man_kigae(sel_try);

        // Putting the worn hair or top back on has washed out its dye.
        if (!try_now && dye_of(sel_item) is { } dye)
            player.dress([my.kigae_item(dye.word)]);
    }

    public void kigae_close()
    {
        (try_now, sel_try) = (false, 0);
        man_box_d.my_kigae_update();
        Tween.Kill(camera_tween);
        mes_box_d.mes_pos_nomal();
        state_q_d.state_q_off();
        slide_out(() => (Node.Active, sel_tab, my.kigae_mode) = (false, "", 0));
    }

    protected override void relist() => kigae_mode_on(sel_tab, to_worn_page: false);

    protected override void draw_row(item_row row, int i_item) => new kigae_list_c(row, i_item).first_mode();

    protected override void on_row(int index) => list_click(page_items[index]);

    /// <summary>Only hairstyles are sold here; everything else stays a question mark until it is held.</summary>
    public static bool is_hidden(int i_item) => my.item_d[i_item].kind == "髪" ? is_masked(i_item) : !is_held(i_item);

    public static string icon_of(int i_item) => my.kigae_icon(my.item_d[i_item].kind);

    public static Color icon_tint(int i_item) => (is_held(i_item), tprice.of(i_item)) switch
    {
        (false, { gold: > 0 }) => new(1, 1, 0.5f, 0.5f),
        (false, { q: > 0 }) => new(1, 0.5f, 1, 0.5f),
        _ => Color.White,
    };

    /// <summary>Whoever has something for a slot can also choose to wear nothing there.</summary>
    static void grant_none_items()
    {
        foreach (var slot in tslot.worn)
            if (slot.none_code > 0 && !is_held(slot.none_code) && my.item_have_kind(slot.word) > 0)
                state_box_d.item_get0a(slot.none_code, 1);
    }

    void wear(int i_item, string s_mes)
    {
        player.man_kigae(i_item);
        audio_d.play_oldSE("1");
        mes_box_d.mes_clear();
        mes_box_d.mes_on(s_mes, my.color_kigae);
        my.kigae_set(i_item);
        relist();
        my.save_mode2();
    }
}
