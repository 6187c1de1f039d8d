/*
 * Shows gains and losses as pop-ups at points of the field. item_pop and gold_pop both take theirs
 * from new_pop, which first moves each older one up by its own height, and then fill and place it
 * through pop_on.
 */
using System.Globalization;

namespace Mizube.Game;

// The pop-ups that float over the field.
public sealed partial class mes_box_c
{
    public void item_pop(Vector3 point, int i_item, int amount)
    {
        // The three-part format gives "+3" for 3, "-2" for -2 and a bare "0" for 0.
        var text = amount.ToString("+0;-0;0", CultureInfo.InvariantCulture);
        new_pop().pop_on(point, my.item_picture(i_item), my.color_rich_text(text, my.color_gray), pop_c.up);
    }

    public void gold_pop(Vector3 point, int amount)
    {
        // Zero falls on the loss side: red and sinking.
        var (ink, updown) = amount >= 1 ? (my.color_gold, pop_c.up) : (new Color(1, 0, 0), pop_c.down);
        var pop = new_pop();
        pop.pop_on(point, "cg/item/coin", my.color_rich_text(amount.ToString(CultureInfo.InvariantCulture), ink), updown);
        pop.Node.Scale = Vector3.Zero;
        pop.Node.ScaleTo(1, 1, Ease.OutBounce);
    }

    /// <summary>Steps the pop-ups up, out of a new one's way.</summary>
    public void pop_scroll()
    {
        foreach (var pop in pop_list_d.Children.OfType<Widget>())
            pop.Y += pop.Height;
    }

    pop_c new_pop()
    {
        pop_scroll();
        return pop_c.build(pop_list_d);
    }
}
