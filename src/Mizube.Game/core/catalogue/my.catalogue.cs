using System.Globalization;

namespace Mizube.Game;

// Reading the item catalogue from its six tables.
public static partial class my
{
    /// <summary>The catalogue: one row for every index. Index 0 has none and stands for no item.</summary>
    public static List<titem_d> item_d = [];
    public static int item_load_done;

    static readonly (string file, int first, int last)[] catalogue_files =
        [("fish", 1, 2999), ("tool", 3000, 3999), ("build", 4000, 4999), ("cook", 5000, 5999), ("fuku", 7000, 7999), ("kagu", 9000, 9999)];

    const int first_material_cell = 20, about_cell = 28, about2_cell = 29;

    /// <summary>Where the cells from 1 to 19 go, in their order.</summary>
    static readonly Action<titem_d, string>[] leading_cells =
    [
        (row, cell) => row.kind = cell,
        (row, cell) => row.kind2 = cell,
        (row, cell) => row.kind3 = cell,
        (row, cell) => row.name = cell,
        (row, cell) => row.cg = cell,
        (row, cell) => row.map = cell,
        (row, cell) => row.cm = int_a(cell),
        (row, cell) => row.make_num = int_a(cell),
        (row, cell) => row.need_q = int_a(cell),
        (row, cell) => row.ex = int_a(cell),
        (row, cell) => row.need_item = cell,
        (row, cell) => row.unlock_need_lv = int_a(cell),
        (row, cell) => row.unlock_need_gold = int_a(cell),
        (row, cell) => row.need_star = int_a(cell),
        (row, cell) => row.make_sec = int_a(cell),
        (row, cell) => row.use_kind = cell,
        (row, cell) => row.use_a = float_a(cell),
        (row, cell) => (row.target_item, row.xw) = (cell, row.kind2 == "家具" ? int_a(cell) : row.xw),
        (row, cell) => (row.max_make_num, row.yw) = (int_a(cell), row.kind2 == "家具" ? int_a(cell) : row.yw),
    ];

    public static void item_data_load()
    {
        item_d.Clear();
        fill_up(item_d, max_item);
        foreach (var (file, first, last) in catalogue_files)
            item_load2(file, first, last);

        foreach (var row in item_d)
            if (row is { kind: "魚" or "料理", cg: not "" } && !Content.HasPicture("cg/item/" + row.cg))
                Log.Error($"{row.name}のcg {row.cg}がありません");

        item_load_done = 1;
        Log.Info("item.txt > Loaded");
    }

    public static void item_load2(string s_file, int i_first, int i_last) =>
        read_item_table(Content.Table("data/" + s_file), s_file, i_first, i_last);

    /// <summary>Reads the rows of one table, whose indices should lie from <paramref name="i_first"/> to <paramref name="i_last"/>.</summary>
    public static void read_item_table(string s_table, string s_file, int i_first, int i_last)
    {
        foreach (var line in s_table.Split('\n'))
        {
            var cells = line.Split(',');
            if (cells is not [var index, not "", ..] || !int.TryParse(index, CultureInfo.InvariantCulture, out var i_item))
                continue;
            if (i_item < i_first || i_item > i_last)
                Log.Error($"{s_file}ロード中 範囲({i_first}～{i_last})外エラー i_item={i_item}");
            if (is_item_index(i_item))
                read_item_row(i_item, cells);
        }
    }

    static void read_item_row(int i_item, string[] cells)
    {
        // A table with Windows line ends leaves a lone "\r" in an empty last cell.
        string? cell(int at) => at < cells.Length && cells[at] != "\r" ? cells[at] : null;

        var row = item_d[i_item];
        if (row.name != "")
            Log.Error($"item_d[{i_item}]にすでに{row.name}が入っている");

        foreach (var (put, text) in leading_cells.Zip(cells.Skip(1)))
            put(row, text);
        for (var at = first_material_cell; at < about_cell; at += 2)
            if (cell(at) is { Length: > 0 } material)
                row.sozai.Add(new tsozai { item = item_num(material), a = Math.Max(1, int_a(cell(at + 1))) });
        row.about = cell(about_cell) ?? row.about;
        row.about2 = cell(about2_cell) ?? row.about2;

        // A dish's recipe costs three helpings; any number in its price cell marks it as free.
        if (row.kind == "料理")
            row.unlock_need_gold = row.unlock_need_gold == 0 ? 3 * sell_gold(i_item) : 0;
    }
}
