namespace Mizube.Game;

/// <summary>The UI's colours, the room that the fixed parts of the screen take, and the widgets that every screen is made of.</summary>
public static class theme
{
    public static readonly Color cream = Color.Hex(0xFFF6E0), pale = Color.Hex(0xB5D2D6), ink = Color.Hex(0x4A2F23);
    public static readonly Color deep = Color.Hex(0x152A33), teal = Color.Hex(0x24424B);
    public static readonly Color sun = Color.Hex(0xFFD166), coral = Color.Hex(0xF2785C), leaf = Color.Hex(0x7CC36A), water = Color.Hex(0x5CC2D9);

    /// <summary>The colour of the backing "row".</summary>
    public static readonly Color slate = Color.Hex(0x37606B);

    /// <summary>The ink that singles a word out.</summary>
    public static readonly Color yellow = Color.Hex(0xFFEB04);

    /// <summary>Nothing to press lies below this, where the banner runs.</summary>
    public const float banner_height = 44;

    public const float status_height = 112, menu_width = 140;

    /// <summary>What is left of the screen's width beside the menu.</summary>
    public const float list_width = Scene.Width - menu_width;

    /// <summary>The opacity of a button that cannot act. It still takes the press, so that it can say why.</summary>
    public const float dimmed = 0.2f;

    const float slice = 22, smallest_font = 12.5f;
    const string word_ends = "の・』";

    /// <summary>A rectangle that only holds other widgets.</summary>
    public static Widget group(this Node parent, string name) => parent.Add(new Widget(name));

    /// <summary>One of the nine-sliced backings under ui/: "panel", "paper", "well", "row", "mark" or a button's.</summary>
    public static Image backing(this Node parent, string name, string look) => parent.Add(new Image(name, "ui/" + look) { Slice = slice });

    /// <summary>A dark panel in a wooden frame, for pale inks. Presses do not pass through it.</summary>
    public static Image panel(this Node parent, string name) => parent.backing(name, "panel").solid();

    /// <summary>A light sheet, for dark inks. Presses do not pass through it.</summary>
    public static Image paper(this Node parent, string name) => parent.backing(name, "paper").solid();

    /// <summary>Darkens the whole screen and blocks everything under it.</summary>
    public static Plate shade(this Node parent, string name, float alpha = 0.6f) =>
        parent.Add(new Plate(name, deep.WithAlpha(alpha))).Fill().solid();

    /// <summary>A button whose words are its child "text". Its look is "button", "button_go" (the main action) or "button_wood".</summary>
    public static Image button(this Node parent, string name, string words, string look = "button", float size = 22)
    {
        var button = parent.backing(name, look).Sized(160, 60).solid();
        var text = button.label("text", words, size).on(teal).Fill(10, 6);
        (text.Bold, text.Y) = (true, 2);
        return button;
    }

    /// <summary>A button that shows a picture in place of words.</summary>
    public static Image icon_button(this Node parent, string name, Picture picture, float icon_size)
    {
        var button = parent.backing(name, "button").solid();
        button.icon("icon", picture, icon_size).Y = 2;
        return button;
    }

    /// <summary>The button that leaves a screen.</summary>
    public static Image back_button(this Node parent, string words, float size = 22) => parent.button("back_button", words, "button_wood", size);

    /// <summary>The bobbing arrow at the bottom right, which tells that a story waits for a tap.</summary>
    public static Widget tap_mark(this Node parent)
    {
        var mark = parent.group("mark").At(Align.BottomRight, -36, banner_height + 24).Sized(36, 36);
        mark.icon("arrow", "cg/icon_down", 36).SlideYTo(8, 0.4f, Ease.InOutSine).BackAndForth();
        return mark;
    }

    public static Label label(this Node parent, string name, string text = "", float size = 20, Vector2? align = null, Color? color = null) =>
        parent.Add(new Label(name, text) { FontSize = size, TextAlign = align ?? Align.Centre, Color = color ?? cream }).Sized(200, size * 1.3f);

    /// <summary>Running text that wraps, from the top-left.</summary>
    public static Label paragraph(this Node parent, string name, string text = "", float size = 18, Color? color = null)
    {
        var label = parent.label(name, text, size, Align.TopLeft, color);
        label.Wraps = true;
        return label;
    }

    /// <summary>Bold words with a dark rim, readable over any picture.</summary>
    public static Label caption(this Node parent, string name, string text = "", float size = 20, Color? color = null)
    {
        var label = parent.label(name, text, size, color: color);
        (label.Bold, label.Outline) = (true, ink);
        return label;
    }

    /// <summary>
    /// Shows a name on one line if shrinking a little allows it, else on two that part between its words, and only else wherever
    /// the line is full.
    /// </summary>
    public static void show_name(this Label label, string name)
    {
        label.Wraps = false;
        var parted = Enumerable.Range(1, name.Length).Where(i => word_ends.Contains(name[i - 1]))
            .OrderBy(i => Math.Abs(RichText.Strip(name[..i]).Length - RichText.Strip(name[i..]).Length));
        foreach (var text in parted.Concat(middle_of_katakana(name)).Select(i => name.Insert(i, "\n")).Prepend(name))
        {
            label.Text = text;
            if (label.FittedSize >= smallest_font)
                return;
        }
        (label.Text, label.Wraps) = (name, true);
    }

    /// <summary>A long creature's name has no の to part at, and reads better in halves than with one letter left over.</summary>
    static int[] middle_of_katakana(string name)
    {
        var word = RichText.Strip(name);
        var (start, middle) = (name.IndexOf(word, StringComparison.Ordinal), word.Length / 2);
        var is_katakana = start >= 0 && middle > 0 && word.All(letter => letter is >= 'ァ' and <= 'ー');
        return is_katakana ? [start + middle + ("ァィゥェォッャュョンー".Contains(word[middle]) ? 1 : 0)] : [];
    }

    /// <summary>For words in the game's own inks, some of which are too dark for a panel as they are.</summary>
    public static Label on(this Label label, Color ground)
    {
        label.Ground = ground;
        return label;
    }

    public static Image icon(this Node parent, string name, Picture? picture, float size) => parent.Add(new Image(name, picture)).Sized(size, size);

    /// <summary>Makes a widget catch presses, for a handler above it or just to block them.</summary>
    public static T solid<T>(this T widget) where T : Widget
    {
        widget.TakesPresses = true;
        return widget;
    }
}
