/*
 * Builds the status bar's widgets once and leaves them for ui_phase to fill. The build method
 * makes the root, attaches the component and ends with state_box_off, so the bar starts
 * transparent, takes no presses and leaves the clock standing until it is switched on. The
 * constructor sets the fields that ui_phase writes to, so a label dropped here must go there too.
 */
namespace Mizube.Game;

public sealed partial class state_box_c
{
    const float margin = 10, chip_gap = 5, chip_height = 46, chip_icon = 34;

    /// <summary>The bar's texts set their caps in size 25, so they are laid out larger than that and drawn scaled down.</summary>
    const float figure_size = 36;

    readonly Label text_lv, text_exp, text_name, text_fp, text_onaka, text_gold, text_star, text_q;
    readonly gauge exp_bar;
    readonly Widget tp_bar;

    public static void build(Widget canvas)
    {
        var root = canvas.group("state_box").At(Align.Top).Sized(Scene.Width, theme.status_height).solid();
        root.Attach(new state_box_c(root)).state_box_off();
    }

    state_box_c(Widget root)
    {
        // The panel overhangs the screen on three sides, so that only its lower frame shows.
        root.backing("back", "panel").At(Align.Bottom).Sized(Scene.Width + 48, theme.status_height + 24);

        text_lv = root.caption("text_lv", size: 26, color: theme.sun).At(Align.TopLeft, margin, -8).Sized(72, 34);
        text_name = root.label("text_name", size: 21, align: Align.Left).At(Align.TopLeft, 88, -8).Sized(190, 34);
        (text_name.Bold, text_name.Rich) = (true, false);

        exp_bar = root.Add(new gauge("exp_bar", Color.Hex(0x3E9A78))).At(Align.TopRight, -margin, -10).Sized(280, 30);
        text_exp = figure(exp_bar, "text_exp", 20, width: 256).At(Align.Centre);
        (text_exp.TextAlign, text_exp.Outline) = (Align.Centre, theme.deep);

        // The local chip function moves this on, so the order of the calls is the order on screen:
        // the chips start at 10, 139, 268, 403 and 480, and the last ends at 566.
        var left = margin;
        text_onaka = chip("onaka", 124, "お腹");
        text_fp = chip("fp", 124, "FP");
        text_gold = chip("gold", 130);
        text_star = chip("star", 72);
        text_q = chip("q", 86);

        tp_bar = root.Add(new Plate("tp_bar", theme.sun)).At(Align.TopLeft).Sized(Scene.Width, 4);

        Label chip(string what, float width, string words = "")
        {
            var well = root.Add(new Plate(what, theme.deep, radius: 14)).At(Align.TopLeft, left, -48).Sized(width, chip_height);
            left += width + chip_gap;
            well.icon("icon", "cg/icon_" + what, chip_icon).At(Align.Left, 4, words == "" ? 0 : 4);
            if (words != "")
                well.caption("words", words, 13).At(Align.BottomLeft, 4, 0).Sized(chip_icon, 17);
            return figure(well, "text_" + what, 22, width - chip_icon - 14).At(Align.Right, -8);
        }
    }

    static Label figure(Widget parent, string name, float size, float width)
    {
        // The width is divided by the scale so that the drawn label still takes the width asked
        // for. At size 22 the scale is 22 / 36, about 0.61: a width of 76 is laid out as about 124
        // and drawn as 76 again.
        var scale = size / figure_size;
        var label = parent.label(name, size: figure_size, align: Align.Right).Sized(width / scale, figure_size * 1.3f);
        (label.Bold, label.Scale) = (true, new Vector3(scale));
        return label;
    }
}
