namespace Mizube.Game;

/// <summary>One row of the clothes panel: a piece, drawn by whether it is known, held and worn.</summary>
public sealed class kigae_list_c(item_row row, int item_num)
{
    public void first_mode()
    {
        Log.Info($"kigae_list = {row.back.Name} > {item_num}");
        if (kigae_c.is_hidden(item_num))
        {
            (row.icon.Picture, row.back.Alpha) = ("cg/hatena", 0.1f);
            row.text.show_name(my.color_rich_text("？？？？", my.color_gray));
            return;
        }
        var (s_name, price, held) = (my.item_d[item_num].name, tprice.of(item_num), my.item[item_num].have > 0);
        (row.icon.Picture, row.icon.Color) = (kigae_c.icon_of(item_num), kigae_c.icon_tint(item_num));
        row.text.show_name(held ? s_name : price.tinted(s_name, q_ink: new(1, 0.7f, 1), gold_ink: new(1, 1, 0.7f)));
        if (my.kigae_now_soubi(s_name))
            row.show_have(my.color_rich_text("<E>", theme.yellow));
        if (!held)
            (row.back.Color, row.back.Alpha) = price.affordable ? (new Color(0.9f, 0.9f, 0.7f), 1) : (Color.Grey(0.8f), 0.5f);
    }
}
