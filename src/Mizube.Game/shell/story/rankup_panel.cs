/*
 * Fills one reusable card with an item's picture, name, total and stars and lets it pop up.
 * story_box_c raises the item's rank first, then calls show and starts a story that waits for a
 * tap. story_close takes the panel away again.
 */
namespace Mizube.Game;

/// <summary>The card that shows an item's new rank.</summary>
public sealed class rankup_panel : Plate
{
    const float line_width = 400;

    readonly Widget card;
    readonly Image item_cg;
    readonly Label title, item_text, total_text, about_text, star_text, lv_text;

    public rankup_panel() : base("fish_rankup_panel", theme.deep.WithAlpha(0.3f))
    {
        this.Fill();
        card = this.panel("card").At(Align.Centre, 0, 70).Sized(460, 490);
        title = line("title", 46, -52);
        title.Outline = theme.deep;
        card.Add(sunburst.of_honour(270)).At(Align.Centre, 0, 66).Alpha = 0.6f;
        item_cg = card.icon("item_cg", null, 160).At(Align.Centre, 0, 66);
        item_text = line("item_text", 30, -292);
        total_text = line("total_text", 21, -330);
        star_text = line("star_text", 32, -372);
        lv_text = line("lv_text", 24, -408);
        about_text = line("about_text", 22, -448);
        (total_text.Color, star_text.Color, lv_text.Color) = (theme.pale, theme.sun, theme.sun);
    }

    public void show(int i_item, string s_title, Color title_color, string s_total, string s_about, string s_lv)
    {
        (title.Text, title.Color) = (s_title, title_color);
        (item_cg.Picture, item_text.Text) = (my.item_picture(i_item), my.item_d[i_item].name);
        (total_text.Text, about_text.Text, lv_text.Text) = (s_total, s_about, s_lv);
        // Rank 3 gives ★★★. Math.Max is needed because new string throws on a negative count.
        star_text.Text = new string('★', Math.Max(0, my.item[i_item].rank));
        (Active, card.Scale) = (true, new(0.7f));
        card.ScaleTo(1, 0.3f, Ease.OutBack);
    }

    /// <summary>
    /// middle_y is the line's centre, measured from the card's top edge. The title, size 46 at -52,
    /// gets a box 59.8 high that reaches from about 22 to 82 below that edge.
    /// </summary>
    Label line(string name, float size, float middle_y)
    {
        var label = card.label(name, size: size).At(Align.Top, 0, middle_y).Sized(line_width, size * 1.3f);
        label.Pivot = Align.Centre;
        return label;
    }
}
