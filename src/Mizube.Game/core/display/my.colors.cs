/*
 * Holds the shared text colours that the screens pass to color_rich_text, which writes them into a
 * colour tag as hex. The price texts choose between a currency's own ink and color_fusoku, and the
 * capped values use color_max. The fields are readonly and hold no state of play.
 */
namespace Mizube.Game;

// The inks of messages and lists.
public static partial class my
{
    /// <summary>A shortfall.</summary>
    public static readonly Color color_fusoku = new(1, 0.25f, 0.25f);

    /// <summary>A value at its cap.</summary>
    public static readonly Color color_max = new(0, 0.95f, 1);

    /// <summary>
    /// need_gold_text hands this ink to price_text, which uses it only while the purse covers the
    /// price: a price of 500 with 400 held is written in color_fusoku instead.
    /// </summary>
    public static readonly Color color_gold = new(0.8f, 0.7f, 0);
    public static readonly Color color_gold_pay = new(0.6f, 0.55f, 0);
    public static readonly Color color_fish_get = new(0, 0.75f, 0.3f);
    public static readonly Color color_item_get = new(0, 0.75f, 0);
    public static readonly Color color_kaifuku = new(0, 0.65f, 0.75f);
    public static readonly Color color_gray = Color.Grey(0.6f);
    public static readonly Color color_silver = Color.Grey(0.75f);
    public static readonly Color color_exp = new(0.3f, 0.7f, 0.6f);
    public static readonly Color color_gather_exp = new(0.1f, 0.8f, 0.1f);
    public static readonly Color color_star = new(0, 0.8f, 0.8f);
    public static readonly Color color_q = new(1, 0.5f, 1);
    public static readonly Color color_tana = new(1, 0.5f, 0);
    public static readonly Color color_purple = new(0.5f, 0.5f, 1);
    /// <summary>
    /// Equal in value to color_purple but a field of its own, so changing one leaves the other as
    /// it was.
    /// </summary>
    public static readonly Color color_unlock = new(0.5f, 0.5f, 1);
    public static readonly Color color_recipi = new(0.5f, 1, 0.75f);
    public static readonly Color color_story = new(0.25f, 0.25f, 0.75f);
    public static readonly Color color_build = new(0.75f, 0.5f, 0);
    public static readonly Color color_rank = new(0.9f, 0.8f, 0);
    public static readonly Color color_cook_kouka = new(0.9f, 0, 0.7f);
    public static readonly Color color_cook_kouka_light = new(1, 0.5f, 0.9f);
    public static readonly Color color_cook_kouka_light2 = new(1, 0.9f, 0.95f);
    public static readonly Color color_heart = new(0.8f, 0.5f, 0.8f);
    public static readonly Color color_tento_heart = new(0, 0.5f, 0.8f);
    public static readonly Color color_kigae = new(0.8f, 0.6f, 0.2f);
    public static readonly Color color_rare = new(0.4f, 0.4f, 0.8f);
    public static readonly Color color_kagu = new(0.8f, 0.55f, 0);
}
