namespace Mizube.Game;

// Placing, moving and collecting furniture.
public sealed partial class kagu_box_c
{
    /// <summary>The values of <see cref="my.kagu_set_mode"/>.</summary>
    public const int not_placing = 0, placing_new = 1, moving = 2, picking_to_remove = 3, picking_to_move = 4;

    /// <summary>The tinted piece that follows the taps. Where it stands is the cell and height chosen.</summary>
    kagu_c? set_obj;

    /// <summary>The placement of the piece that was picked up.</summary>
    my.ttento_kagu? picked;

    float done_wait_time;

    public void kagu_move_mode()
    {
        waku_tail_off();
        start_picking(picking_to_move, "移動・回収したい家具をタップして下さい");
    }

    public void kagu_remove_mode()
    {
        start_picking(picking_to_remove, "撤去したい家具をタップして下さい");
        waku_remove_kagu_make();
    }

    /// <summary>Brings the piece to a tile.</summary>
    public void tap(waku_c tile)
    {
        if (my.kagu_move_ok == 0)
        {
            my.kagu_move_ok = 1;
            menu_box_d.menu_mode("設置位置選択");
        }
        Log.Info("hit " + tile.Node.Name);
        set_obj?.stand(tile.x, tile.y, tile.height);
        room.sort_pieces();
    }

    /// <summary>Picks a placed piece, to move or to collect it.</summary>
    public void tap_item(kagu_c piece)
    {
        my.kagu_move_ok = 0;
        Log.Info("hit " + piece.Node.Name);
        choose(piece);

        // The item is compared too, since a rug and what stands on it share their cell and their height.
        picked = my.tento_kagu.FindLast(placed =>
            (placed.item, placed.x, placed.y) == (piece.item, piece.x, piece.y) && (!piece.on_floor || placed.height == piece.height));
        if (my.kagu_set_mode == picking_to_move)
        {
            (sel_item, sel_tab) = (piece.item, my.item_d[piece.item].kind);
            ask_for_cell(moving);
            return;
        }
        mes_box_d.mes_on0($"『{my.item_d[piece.item].name}』を回収しますか");
        if (my.sel_group != "撤去確認")
            menu_box_d.menu_mode("撤去確認");
    }

    /// <summary>Puts the piece down where it stands.</summary>
    public void set_ok()
    {
        if (set_obj is not { } piece)
            return;
        var is_move = my.kagu_set_mode == moving;
        if (!is_move && my.tento_kagu.Count >= tent_layout.max_pieces)
        {
            mes_box_d.mes_on0($"多すぎて、これ以上家具を設置できません > 設置数{my.tento_kagu.Count}");
            return;
        }
        if ((piece.x, piece.y) == tent_grid.start_cell(piece.item))
        {
            mes_box_d.mes_on0("そこには設置できません");
            return;
        }
        if (is_move && !lift_picked())
            return;

        mes_box_d.mes_clear();
        add_placement(piece);
        mes_box_d.mes_on0($"『{sel_row.name}』を{piece.x},{piece.y}に設置した");
        keep_layout();
        if (is_move)
            menu_box_d.menu_mode("移動・回収");
        else
            return_menu();
    }

    /// <summary>Takes the picked piece back into the stock.</summary>
    public void set_obj_remove()
    {
        if (take_picked(lowest: int.MinValue) is not { } i_item)
            return;
        Log.Info($"{my.item_d[i_item].name} > {my.item[i_item].have}個");
        keep_layout();
        menu_box_d.menu_mode(my.kagu_set_mode == moving ? "移動・回収" : "撤去");
    }

    public void set_obj_remove_cancel()
    {
        choose(null);
        menu_box_d.menu_mode("撤去");
    }

    /// <summary>Leaves the choice of a cell: for the panel after a new piece, for the next pick after a move.</summary>
    public void return_menu()
    {
        var s_tab = sel_tab;
        sel_tab = "";
        waku_tail_off();
        set_obj?.Node.Destroy();
        set_obj = null;
        if (my.kagu_set_mode == moving)
        {
            tento_box_d.tento_make();
            menu_box_d.menu_mode("移動・回収");
            return;
        }
        my.kagu_set_mode = not_placing;
        menu_box_d.menu_mode("設置");
        menu_box_d.menu_rag_all_tag(s_tab);
        kagu_mode(s_tab);
    }

    protected override void OnFrame()
    {
        if (my.kagu_set_mode == not_placing || Scene.WorldPress is not { } point || !menu_box_d.canvas_group_d.Interactable)
            return;
        if (Clock.Time - Math.Max(done_wait_time, my.menu_tap_time) < tento_box_c.tap_rest_sec)
            return;
        if (my.kagu_set_mode is placing_new or moving)
        {
            if (tent_room.tile_at(point) is { } tile)
                tap(tile);
        }
        else if (tent_room.piece_at(point) is { } piece)
            tap_item(piece);
    }

    static void add_placement(kagu_c piece)
    {
        if (my.tento_kagu.ElementAtOrDefault(my.kagu_list_index(piece.x, piece.y, piece.height)) is { } there)
            Log.Error($"既に同じindexにあります > {my.item_d[there.item].name}({piece.x},{piece.y} h:{piece.height})");
        my.tento_kagu.Add(new() { item = piece.item, x = piece.x, y = piece.y, height = piece.height });
        my.item[piece.item].have--;
    }

    static void log_layout()
    {
        foreach (var (i, placed) in my.tento_kagu.Index())
            Log.Info($"my.tento_kagu[{i}] > {my.item_d[placed.item].name}");
    }

    void start_picking(int i_mode, string s_prompt)
    {
        mes_box_d.mes_clear();
        mes_box_d.mes_on0(s_prompt);
        (Node.Active, my.kagu_set_mode) = (true, i_mode);
    }

    void start_placing()
    {
        mes_box_d.mes_clear();
        var (x, y) = tent_grid.start_cell(sel_item);
        choose(room.add_piece(sel_item, x, y, 0));
        room.sort_pieces();
        ask_for_cell(placing_new);
    }

    void ask_for_cell(int i_mode)
    {
        audio_d.play_oldSE("1");
        mes_box_d.mes_on0($"『{sel_row.name}』を設置するマスをタップして下さい");
        (my.kagu_move_ok, my.kagu_set_mode) = (0, i_mode);
        park();
        mes_box_d.mes_pos_nomal();
        menu_box_d.menu_mode("設置位置選択");
        waku_tail_make();
    }

    void choose(kagu_c? piece)
    {
        set_obj?.tint(chosen: false);
        set_obj = piece;
        set_obj?.tint(chosen: true);
    }

    /// <summary>The first half of a move.</summary>
    bool lift_picked()
    {
        log_layout();
        var lifted = take_picked(lowest: 0) is not null;
        log_layout();
        return lifted;
    }

    /// <summary>Moves the picked piece from the layout into the stock and answers its item, unless it is no longer there.</summary>
    int? take_picked(int lowest)
    {
        if (picked is null || !my.tento_kagu.Contains(picked))
            return null;
        my.tento_kagu = my.tento_kagu.without(picked, lowest);
        my.item[picked.item].have++;
        return picked.item;
    }

    void keep_layout()
    {
        (set_obj, picked, done_wait_time) = (null, null, Clock.Time);
        my.save_mode2();
        my.tento.tento_kagu_to_kagu(my.tento_kagu);
        tento_box_d.tento_make();
    }
}
