using System.Globalization;

namespace Mizube.Game;

/// <summary>One of the three fishing tools. Its levels are consecutive rows of the catalogue.</summary>
/// <param name="tab">Its tab in the menu, which is also its rows' kind.</param>
/// <param name="part">The avatar's part that shows it; the lure has none.</param>
/// <param name="effect">What the row of that index does, in one line.</param>
public sealed record ttool(string tab, string? part, Func<int> current, Action step_up, Func<int, string> effect)
{
    public static readonly ttool rod = new("竿", "sao", () => my.sao, () => my.sao++, i => $"{my.item_d[i].cm}cmまで釣れる");

    public static readonly ttool lure = new("ルアー", null, () => my.esa, () => my.esa++, i => $"釣りチェイン率 Lv{i - my.first_esa + 1}");

    public static readonly ttool bucket = new(
        "バケツ", "backet", () => my.tate, () => my.tate++, i => "釣り威力 +" + ((i - my.first_tate) * 0.5f).ToString("0.0", CultureInfo.InvariantCulture));

    public static readonly IReadOnlyList<ttool> all = [rod, lure, bucket];

    /// <summary>The row of the next level, which has no name when the tool is at its top.</summary>
    public my.titem_d next => my.item_d[current() + 1];

    public string kit => tab + "工作キット";

    public string about(int i_item)
    {
        var row = my.item_d[i_item];
        var text = row.about;
        if (this == lure && row.cm > 0)
        {
            text += (text == "" ? "" : "\u3000") + $"{row.cm}cm以下の魚、チェイン率UP";
            if (i_item >= fish_box_c.first_exp_lure)
                text += my.color_rich_text($"\nチェイン時経験値+{(int)row.use_a}", my.color_exp);
        }
        return row.unlock_need_lv > 0 ? $"{text} 要Lv{row.unlock_need_lv}" : text;
    }
}
