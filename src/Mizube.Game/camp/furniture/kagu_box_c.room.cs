namespace Mizube.Game;

// What the furniture box puts into the room: coverings, pieces and highlight tiles.
public sealed partial class kagu_box_c
{
    static tent_room room => tento_box_d.room;

    /// <summary>Shows a floor or a wall. Any other item changes nothing.</summary>
    public void kagu_set(int i_item)
    {
        if (my.item_d[i_item].kind == "床")
            karpet_set(i_item);
        else if (my.item_d[i_item].kind == "壁")
            kabe_set(i_item);
    }

    public void karpet_set(int i_item) => room.karpet_renderer.Picture = my.item_picture(i_item);

    public void kabe_set(int i_item) => room.kabe_renderer.Picture = my.item_picture(i_item);

    /// <summary>Shows one placement. An item that is no furniture shows nothing.</summary>
    public void kagu_set2(int x, int y, int i_height, int i_item)
    {
        if (tent_grid.is_piece(i_item))
            room.add_piece(i_item, x, y, i_height);
    }

    public void kagu_clear()
    {
        room.tento_kagu_trans.DestroyChildren();
        room.tento_kabe_kagu_trans.DestroyChildren();
    }

    public kagu_c? search_kagu(int x, int y) =>
        room.tento_kagu_trans.Children.Select(child => child.Get<kagu_c>()!).FirstOrDefault(piece => (piece.x, piece.y) == (x, y));

    /// <summary>Offers the cells for the chosen piece: every floor cell but its own, at the height it would get, or the free wall.</summary>
    public void waku_tail_make()
    {
        // A piece on the move is measured against the room as it will be without it, or it would come to rest on itself.
        var layout = my.kagu_set_mode == moving && picked is not null ? my.tento_kagu.without(picked, lowest: 0) : my.tento_kagu;
        foreach (var (x, y) in tent_grid.anchors(sel_item))
        {
            if (!tent_grid.is_floor_piece(sel_item))
            {
                if (my.kabe_kagu_list_index_hani(x, y, sel_item) < 0)
                    waku_c.lay_on_wall(room.waku_wall_trans, x, y);
            }
            else if ((x, y) != (set_obj?.x, set_obj?.y))
                waku_c.lay_on_floor(room.waku_tail_trans, x, y, layout.height_at(x, y, sel_item));
        }
    }

    /// <summary>Marks the cell of every placed piece.</summary>
    public void waku_remove_kagu_make()
    {
        waku_tail_off();
        foreach (var placed in my.tento_kagu)
        {
            if (tent_grid.is_floor_piece(placed.item))
                waku_c.lay_on_floor(room.waku_tail_trans, placed.x, placed.y, placed.height);
            else
                waku_c.lay_on_wall(room.waku_wall_trans, placed.x, placed.y);
        }
    }

    public void waku_tail_off()
    {
        room.waku_tail_trans.DestroyChildren();
        room.waku_wall_trans.DestroyChildren();
    }
}
