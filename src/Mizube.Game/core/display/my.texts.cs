using System.Globalization;
using System.Text.RegularExpressions;

namespace Mizube.Game;

// Numbers as texts and back, and amounts and requirements as every screen writes them.
public static partial class my
{
    public static string num_s(int i_num) => i_num.ToString("#,0", CultureInfo.InvariantCulture);

    public static string gold_s(int i_gold) => num_s(i_gold) + "円";

    /// <summary>A fractional number in its shortest form, the same under every locale.</summary>
    public static string float_s(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The integer that a text holds, or 0.</summary>
    public static int int_a(string? s) => int.TryParse(s, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The number that a text holds, to two decimals, or 0.</summary>
    public static float float_a(string s) =>
        float.TryParse(s, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? (float)Math.Round((double)value, 2) : 0;

    public static string my_gold_s() => gold >= max_gold() ? color_rich_text(gold_s(gold), color_max) : gold_s(gold);

    public static string color_rich_text(string s, Color i_color) => $"<color=#{i_color.ToHex()}>{s}</color>";

    /// <summary>Makes every digit bold, except those inside a tag.</summary>
    public static string mes_change(string s_mes) =>
        tag_or_digit().Replace(s_mes, found => found.Length == 1 ? $"<b>{found.Value}</b>" : found.Value);

    [GeneratedRegex(@"<color=#[0-9A-Fa-f]+>|<size=[0-9]+>|\d")]
    private static partial Regex tag_or_digit();

    /// <summary>A label and the amount needed, marked when the player falls short.</summary>
    public static string need_state_text(string s, int need_state, float now_state) =>
        need_state_only_text(s + need_state.ToString(CultureInfo.InvariantCulture), need_state, now_state);

    public static string need_state_only_text(string s, int need_state, float now_state) =>
        now_state < need_state ? color_rich_text(s, color_fusoku) : s;

    public static string need_gold_text(int need_gold) => price_text("-" + gold_s(need_gold), need_gold, gold, color_gold);

    public static string need_star_text(int need_star) => price_text($"★-{need_star}", need_star, star, color_star);

    public static string need_q_text(int need_q) => price_text($"Qコイン -{need_q}", need_q, q, color_q);

    /// <summary>A value, marked when it is at its cap or has run out.</summary>
    public static string max_state_text(int now_state, int max_state)
    {
        var text = now_state.ToString(CultureInfo.InvariantCulture);
        if (now_state >= max_state)
            return color_rich_text(text, color_max);
        return now_state <= 0 ? color_rich_text(text, color_fusoku) : text;
    }

    public static string have_text(int i_item) => max_state_text(item[i_item].have, max_item_have(i_item));

    static string price_text(string text, int price, int purse, Color ink) =>
        price == 0 ? "" : color_rich_text(text, purse < price ? color_fusoku : ink);
}
