namespace Mizube.Game;

/// <summary>
/// The furniture panel, in which floors and walls are bought, tried and laid, and from which furniture is placed. Its node is
/// on for as long as the panel or a placement is in use.
/// </summary>
public sealed partial class kagu_box_c : camp_panel_c
{
    const int lines = 4;

    static readonly Color in_use_ink = new(0, 1, 1), in_use_mark_ink = new(1, 0, 1);

    /// <summary>The covering on trial and the one to go back to, or 0.</summary>
    int sel_try, sel_try_moto;

    kagu_box_c(Widget root) : base(root, "kagu", lines, ("up", "down"), "試す") { }

    public static void build(Widget canvas)
    {
        var root = frame_for(canvas, "kagu_box", lines);
        root.Attach(new kagu_box_c(root));
    }

    /// <summary>Opens the panel on a tab, or changes the tab.</summary>
    public void kagu_mode(string s_kind)
    {
        Node.Active = true;
        mes_box_d.mes_pos(Widget);
        if (is_covering(s_kind))
            state_box_d.state_box_on();
        else
            state_box_d.state_box_off();
        my.sel_kagu_tab = s_kind;
        if (s_kind == sel_tab)
            return;

        try_off();
        if (sel_row.kind != s_kind)
            sel_item = 0;
        state_q_d.state_q_on();
        sel_tab = s_kind;
        mes_box_d.mes_clear();
        slide_in();
        kagu_mode_on(s_kind);
    }

    public void kagu_mode_on(string s_kind)
    {
        var of_kind = my.items_where(i => my.item_d[i].kind == s_kind && my.item_d[i].name != "");
        items = is_covering(s_kind)
            ? held_first(of_kind.Where(i => my.item_d[i].ex == 0 || (is_held(i) && !is_locked(i))))
            : of_kind.FindAll(is_held);
        draw_page();
        page_text.Text = $"{sel_page + 1}/{pages}\nページ";
    }

    public override void list_update()
    {
        if (!is_covering(sel_row.kind) && !is_held(sel_item))
            sel_item = 0;
        about_panel_d.Active = false;
        if (sel_item < 1 || is_masked(sel_item))
            return;
        show_detail(my.item_picture(sel_item), kagu_name(sel_item));
        if (is_covering(sel_row.kind))
            detail_covering();
        else
            detail_piece();
    }

    public override void use_on()
    {
        if (is_covering(sel_row.kind))
            lay_covering();
        else if (is_held(sel_item))
            start_placing();
    }

    public override void try_on()
    {
        mes_box_d.mes_clear();
        audio_d.play_oldSE("pop");
        if (sel_item == sel_try)
        {
            try_off();
            return;
        }
        mes_box_d.mes_on0($"『{sel_row.name}』を試用します");
        (sel_try, sel_try_moto) = (sel_item, sel_row.kind == "床" ? my.karpet : my.kabe);
        kagu_set(sel_try);
    }

    /// <summary>Ends the trial, if there is one.</summary>
    public void try_off()
    {
        if (sel_try == 0)
            return;
        mes_box_d.mes_on0($"『{sel_row.name}』を解除しました");
        kagu_set(sel_try_moto);
        sel_try = sel_try_moto = 0;
    }

    /// <summary>Closes the panel and ends any placement.</summary>
    public void kagu_close()
    {
        try_off();
        my.kagu_set_mode = not_placing;
        waku_tail_off();
        mes_box_d.mes_pos_nomal();
        state_box_d.state_box_off();
        state_q_d.state_q_off();
        slide_out(() => (Node.Active, sel_tab) = (false, ""));
    }

    protected override void relist() => kagu_mode_on(sel_tab);

    protected override void draw_row(item_row row, int i_item)
    {
        row.back.Name = $"kagu,{i_item}";
        if (is_masked(i_item))
        {
            row.icon.Picture = "cg/hatena";
            return;
        }
        row.icon.Picture = my.item_picture(i_item);
        row.text.show_name(kagu_name(i_item));
        if (!is_covering(sel_tab))
            row.show_have($"{my.item[i_item].have}");
        else if (my.kagu_now_set(my.item_d[i_item].name))
            row.show_have(my.color_rich_text("<E>", in_use_mark_ink));
    }

    /// <summary>These rows are named after their items.</summary>
    protected override void on_row(int index) => list_click(index);

    protected override void turn_page(int by)
    {
        sel_item = 0;
        base.turn_page(by);
    }

    static bool is_covering(string s_kind) => s_kind is "床" or "壁";

    static string kagu_name(int i_item) => i_item == my.karpet ? my.color_rich_text(sale_name(i_item), in_use_ink) : sale_name(i_item);

    /// <summary>The chosen item's gathering bonus after <paramref name="s_lead"/>, or nothing when it has none.</summary>
    string gather_bonus(string s_lead, string s_times = "") =>
        my.gather_exp_up_from_selling_kagu(sel_item) is > 0 and var bonus
            ? s_lead + my.color_rich_text($"採取経験値+{my.float_s(bonus)}{s_times}", my.color_gather_exp)
            : "";

    void detail_covering()
    {
        have_text.Text = $"{my.item[sel_item].have}";
        if (is_held(sel_item))
        {
            note_text.Text = "(所持)" + gather_bonus("\u3000");
            offer_use("設置する");
            if (!my.kagu_now_set(sel_row.name))
                return;
            have_text.Text = my.color_rich_text("<設置中>", in_use_ink);
            offer_use("(設置中)", theme.dimmed);
        }
        else if (sel_row.sozai.Count == 0)
        {
            note_text.Text = "購入すると設置可\n" + gather_bonus("");
            offer_buy();
        }
    }

    void detail_piece()
    {
        var times = my.item[sel_item].get_num switch
        {
            >= my.max_bonus_count => $" x{my.max_bonus_count}(Max)",
            > 1 and var count => $" x{count}",
            _ => "",
        };
        have_text.Text = $"所持{my.item[sel_item].have} / 設置{my.kagu_num_in_list(sel_item)}";
        note_text.Text = "(所持)" + (sel_row.sozai.Count > 0
            ? "\u3000" + my.color_rich_text("釣り経験値+" + my.float_s(my.exp_up_from_kagu(sel_item)), my.color_exp)
            : gather_bonus("\u3000", times));
        offer_use("設置する");
    }

    void lay_covering()
    {
        if (my.kagu_now_set(sel_row.name))
        {
            mes_box_d.mes_on0("もう既に設置しています");
            return;
        }
        mes_box_d.mes_clear();
        audio_d.play_oldSE("1");
        sel_try = 0;
        if (sel_row.kind == "床")
            my.karpet = my.tento.karpet = sel_item;
        else
            my.kabe = my.tento.kabe = sel_item;
        kagu_set(sel_item);
        mes_box_d.mes_on0($"『{sel_row.name}』を設置した");
        relist();
        my.save_mode2();
    }
}
