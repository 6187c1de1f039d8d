/*
 * Feeds small comma-separated tables to my.read_item_table and checks the rows that land in the
 * static catalogue my.item_d, which the table's first column indexes. The remaining checks cover
 * what is looked up by name: my.item_num over the rows read, and my.item_map_name, which depends
 * on the current place in my.map.
 */
namespace Mizube.Game.Tests;

public class CatalogueReadingTests : BareGame
{
    static void Read(params string[] rows) => my.read_item_table(string.Join('\n', rows), "fish", 1, 2999);

    [Fact]
    public void Every_cell_reaches_its_field()
    {
        // The first row ends after eight cells, so its other fields must keep their defaults. The
        // second resolves メダカ to row 1, read just before it; the amount "x" counts as 1, and the
        // closing carriage return must not end up in about2.
        Read("1,魚,,,メダカ,medaka,はじまりの池,20", "2,置物,家具,k3,机,cg,sky,7,8,9,10,鍋,12,13,14,15,お腹,3.14159,2,3,メダカ,x,メダカ,4,,,,,about,\r");

        Assert.Equivalent(new my.titem_d { kind = "魚", name = "メダカ", cg = "medaka", map = "はじまりの池", cm = 20 }, my.item_d[1]);
        var row = my.item_d[2];
        Assert.Equal(("置物", "家具", "k3", "机", "cg", "sky", "鍋"), (row.kind, row.kind2, row.kind3, row.name, row.cg, row.map, row.need_item));
        int[] numbers = [row.cm, row.make_num, row.need_q, row.ex, row.unlock_need_lv, row.unlock_need_gold, row.need_star, row.make_sec];
        Assert.Equal([7, 8, 9, 10, 12, 13, 14, 15], numbers);
        Assert.Equal(("お腹", 3.14f, 2, 3, "about", ""), (row.use_kind, row.use_a, row.xw, row.yw, row.about, row.about2));
        Assert.Equal([(1, 1), (1, 4)], row.sozai.Select(material => (material.item, material.a)));
        // Decimals are cut to two places, so 0.125 gives 0.12, and NaN reads as 0.
        Assert.Equal((0.12f, 0f), (my.float_a("0.125"), my.float_a("NaN")));
    }

    [Fact]
    public void Odd_rows_are_skipped_or_logged_and_the_rest_is_read()
    {
        // Index 3000 lies outside the given range but inside the table, so it is logged and still
        // stored; 10000 and -1 have no slot and are dropped. Of the two rows 7, the later wins.
        Read("index,kind", "5,", "7,魚,,,先", "7,魚,,,後", "3000,竿,,,外", "10000,魚,,,遠", "-1,魚");

        Assert.Equal([7, 3000], my.items_where(i => my.item_d[i].kind != ""));
        Assert.Equal("後", my.item_d[7].name);
        Assert.Contains("item_d[7]にすでに先が入っている", Diagnostics.Errors);
        Assert.Contains("fishロード中 範囲(1～2999)外エラー i_item=3000", Diagnostics.Errors);
    }

    [Fact]
    public void A_recipe_costs_three_helpings_unless_its_price_cell_is_filled()
    {
        Read("1,料理,,,甲,,,20,,,,,,0", "2,料理,,,乙,,,20,,,,,,500");
        // A price cell of 0 yields 3 × 20 = 60 from the cm column; a cell of 500 yields 0.
        Assert.Equal((60, 0), (my.item_d[1].unlock_need_gold, my.item_d[2].unlock_need_gold));
    }

    [Fact]
    public void A_name_finds_its_last_row_and_a_miss_is_logged_once()
    {
        Read("100,魚,,,フナ", "200,魚,,,フナ");
        Assert.Equal([200, 0, 0, 0], new[] { "フナ", "ぬし", "ぬし", "" }.Select(my.item_num));
        Assert.Single(Diagnostics.Errors, "item_num ぬし はありません");
    }

    [Theory]
    [InlineData("はじまりの池", "魚辞典", "魚辞典")]
    [InlineData("セドナの海", "魚辞典", "魚辞典・第3巻")]
    [InlineData("天界霊山", "鍋", "天界霊山の鍋")]
    [InlineData("天界霊山", "テレビ", "テレビ")]
    public void Each_place_has_its_own_book_and_cookware(string place, string item, string expected)
    {
        my.map = place;
        Assert.Equal(expected, my.item_map_name(item));
    }
}
