/*
 * Plays through furnishing the tent: choosing, placing, moving, collecting and buying pieces. The
 * helpers tap the real menus, tiles and pieces, and the tests compare the saved list
 * my.tento_kagu, seen through Layout, with what the room shows, seen through game.Pieces and
 * Floor. Columns run from -2 to 2; rows from 0 are floor and rows from 5 are wall. A piece set on
 * another gets a height above 0. The last test mixes these steps at random and checks that the
 * number of pieces stays the same.
 */
namespace Mizube.Game.Tests;

public class FurnitureTests
{
    const string Table = "丸太のテーブル", Stool = "丸太のいす", Duck = "アヒルのおもちゃ", Rug = "まるいラグ", Bed = "サメのベッド";
    const string Lifebuoy = "うきわの壁飾り", Clock = "はと時計";

    /// <summary>
    /// Read from the saved list in its own order. A moved piece goes to the end of that list, so
    /// the expected layouts depend on the order of the moves.
    /// </summary>
    static List<string> Layout => my.tento_kagu.ConvertAll(placed => $"{my.item_d[placed.item].name} {placed.x},{placed.y},{placed.height}");

    /// <summary>
    /// The floor that is drawn, which differs from my.karpet while another one is being tried.
    /// </summary>
    static string Floor => screens.tento_box_d.room.karpet_renderer.Picture!.Path;

    /// <summary>
    /// The caller owns the game and has to dispose it.
    /// </summary>
    static HeadlessGame InTent(PreparedSave save) => HeadlessGame.Start(save).EnterTent();

    [Fact]
    public void A_room_that_was_floored_and_furnished_is_the_same_after_a_restart()
    {
        using var game = InTent(Saves.Camper.Holding(Table, Stool, Duck, Lifebuoy, Clock));
        game.TapEntry("設置").ChooseFurniture("たたみ").Tap("button_try");
        Assert.Equal(("cg/kagu/yuka_tatami", my.first_karpet), (Floor, my.karpet));
        // Leaving the tab ends the try-on, so the old floor must be back before the new one is
        // bought.
        game.TapEntry("壁");
        Assert.Equal("cg/kagu/yuka_tent", Floor);
        game.ChooseFurniture("たたみ").Tap("button_buy").Tap("button_use");
        Assert.Equal(3000 - my.item_d[my.karpet].unlock_need_gold, my.gold);

        // The table covers columns -2 and -1, so the duck at -1 stands on it and gets height 1.
        game.Place(Table, -2, 2).Place(Duck, -1, 2).Place(Stool, 1, 3).Place(Lifebuoy, 0, 6).Place(Clock, 2, 5);
        Assert.Contains($"{Duck} -1,2,1", Layout);

        game.Back().TapEntry("移動・回収");
        game.TapPiece(Stool).TapTile(2, 1).TapEntry("決定").TapPiece(Lifebuoy).TapTile(-2, 8).TapEntry("決定");
        // With the table collected, the duck above it comes down to height 0.
        game.TapPiece(Table).TapEntry("回収").TapPiece(Clock).TapEntry("回収");
        // The duck is shown on another tile but not confirmed, so Back must leave it at -1,2.
        game.TapPiece(Duck).TapTile(0, 3).Back();
        var room = game.Pieces.ConvertAll(piece => piece.Node.Name);

        game.Restart().EnterTent();
        Assert.Equal([$"{Duck} -1,2,0", $"{Stool} 2,1,0", $"{Lifebuoy} -2,8,0"], Layout);
        Assert.Equal(room, game.Pieces.ConvertAll(piece => piece.Node.Name));
        Assert.Equal(("cg/kagu/yuka_tatami", 1, 1, 0), (Floor, game.Held(Table), game.Held(Clock), game.Held(Duck)));
        game.LeaveTent();
        Assert.True(screens.field_d.Active && my.sel_group == "Main");
    }

    /// <summary>
    /// The last column is the furthest from which a piece still fits: 2 for the stool, but 1 for
    /// the table, which is two columns wide. Wall pieces begin at row 5, and the lifebuoy's 20
    /// cells are 5 columns by 4 rows.
    /// </summary>
    [Theory]
    [InlineData(Stool, 16, 2, 0)]
    [InlineData(Table, 13, 1, 0)]
    [InlineData(Lifebuoy, 20, 2, 5)]
    [InlineData("星のガーランド", 12, 0, 5)]
    public void Every_offered_cell_is_hit_at_its_middle(string name, int cells, int lastColumn, int firstRow)
    {
        using var game = InTent(Saves.Camper.With(() => my.lv = 40).Holding(name));
        game.TapEntry("設置").ChooseFurniture(name).Tap("button_use");
        Assert.Equal((cells, lastColumn, firstRow), (game.Tiles.Count, game.Tiles.Max(tile => tile.x), game.Tiles.Min(tile => tile.y)));
        // No tile has been chosen yet, so confirming must place nothing.
        game.TapEntry("決定");
        Assert.Empty(Layout);
        foreach (var tile in game.Tiles)
        {
            // Single also shows that a further tap moves the preview instead of adding another.
            var preview = game.TapWorld(tile.Node.Position).Pieces.Single();
            Assert.Equal((tile.x, tile.y), (preview.x, preview.y));
        }
    }

    [Fact]
    public void The_whole_of_every_floor_tile_is_on_the_screen_and_clear_of_the_tallest_menu()
    {
        using var game = InTent(Saves.Camper.Furnished((Stool, 0, 3))).TapEntry("移動・回収").TapPiece(Stool);
        // These are the two corners of a tile nearest to the camera, which lie lowest on the
        // screen. Each must be inside the canvas, with no widget there to catch the tap.
        Vector3[] corners = [new(-0.7f, 0, -0.7f), new(0.7f, 0, -0.7f)];
        Assert.All(game.Tiles.SelectMany(tile => corners.Select(corner => Scene.Camera.WorldToScreen(tile.Node.Position + corner))),
            point => Assert.True(Scene.Canvas.ScreenRect.Contains(point) && game.Stage.Pointers.HitTest(point) is null, $"{point}"));

        game.Back().Back().LeaveTent();
        Assert.Equal((60, Scene.Size / 2), (Scene.Camera.FieldOfView, Scene.Camera.Centre));
    }

    [Fact]
    public void No_raised_tile_hides_the_one_behind_it()
    {
        using var game = InTent(Saves.Camper.Holding(Duck).Furnished((Bed, 1, 3), ("神殿の柱", 2, 1), (Stool, -1, 1), (Stool, -2, 2)));
        game.TapEntry("設置").ChooseFurniture(Duck).Tap("button_use");
        // PointOn gives null when it finds no spot where the tile can be tapped, which is what a
        // tile hidden by a raised one would give.
        Assert.All(game.Tiles, tile => Assert.NotNull(game.PointOn(tile)));
    }

    /// <summary>
    /// The bed moves by one row onto cells it partly held itself and must stay at height 0. When
    /// the table leaves, the duck drops from 1 to 0, so the table put on the duck's cell gets
    /// height 1, not 2.
    /// </summary>
    [Fact]
    public void A_moved_piece_rests_neither_on_itself_nor_on_where_its_load_was()
    {
        using var game = InTent(Saves.Camper.Furnished((Table, -2, 2), (Duck, -1, 2), (Bed, 1, 3)));
        game.TapEntry("移動・回収").TapPiece(Bed).TapTile(1, 2).TapEntry("決定");
        game.TapPiece(Table).TapTile(-1, 2).TapEntry("決定");
        Assert.Equal([$"{Duck} -1,2,0", $"{Bed} 1,2,0", $"{Table} -1,2,1"], Layout);
    }

    [Fact]
    public void A_full_tent_takes_no_new_piece_but_lets_one_be_moved()
    {
        using var game = InTent(Saves.Camper.Furnished((Lifebuoy, 0, 8)).WithFullTent().Holding(Clock));
        game.TapEntry("設置").Place(Clock, 1, 8);
        Assert.True(game.Shows("多すぎて、これ以上家具を設置できません > 設置数150"));
        game.Back().Back().TapEntry("移動・回収");
        // The piece is picked by a direct call, which does not depend on finding a free spot to
        // tap among 150 pieces.
        screens.kagu_box_d.tap_item(game.Pieces[^1]);
        game.Wait(1).TapTile(1, 8).TapEntry("決定");
        Assert.Equal((150, $"{Lifebuoy} 1,8,0", 1), (Layout.Count, Layout[^1], game.Held(Clock)));
    }

    [Theory]
    [InlineData("決定")]
    [InlineData("回収")]
    public void A_picked_piece_that_is_gone_changes_nothing(string entry)
    {
        using var game = InTent(Saves.Camper.Furnished((Stool, -1, 1), (Duck, 1, 3)));
        game.TapEntry("移動・回収").TapPiece(Stool).TapTile(0, 2);
        // Taking the stool out of the saved list behind the menu's back moves the duck to index 0.
        // The entry must neither act on the duck in its place nor give back a stool that is gone.
        my.tento_kagu.RemoveAt(0);
        game.TapEntry(entry);
        Assert.Equal([$"{Duck} 1,3,0"], Layout);
        Assert.Equal((0, 0), (game.Held(Stool), game.Held(Duck)));
    }

    [Fact]
    public void Removal_asks_first_and_takes_the_rug_rather_than_what_shares_its_cell()
    {
        using var game = InTent(Saves.Camper.Furnished((Rug, -2, 2), (Stool, -2, 2)));
        screens.menu_box_d.menu_action("撤去");
        // Cancel leaves the stool where it is. The rug shares its cell, so collecting by cell
        // alone could take the wrong one of the two.
        game.Wait(1).TapPiece(Stool).TapEntry("Cancel").TapPiece(Rug).TapEntry("回収する");
        Assert.Equal([$"{Stool} -2,2,0"], Layout);
        Assert.Equal(1, game.Held(Rug));
    }

    [Fact]
    public void Pieces_are_drawn_over_what_they_stand_on_and_under_what_stands_in_front()
    {
        using var game = InTent(Saves.Camper.Furnished(
            ("神殿の柱", 1, 1), (Stool, -2, 2), (Rug, -1, 3), (Table, -2, 1), (Bed, 1, 3), (Duck, 1, 3), ("こたつ", -2, 2), ("招きネコ", -1, 3)));
        int Order(string name) => game.Pieces.Single(piece => my.item_d[piece.item].name == name).figure.Order;
        // In each pair the first must have the lower Order. Lower rows are nearer to the viewer,
        // so the stool in row 2 is under the table in row 1, yet こたつ on the stool's cell is above
        // that table.
        Assert.All(
            [(Bed, Duck), (Duck, "神殿の柱"), (Table, "こたつ"), (Stool, Table), (Rug, "招きネコ"), ("招きネコ", "こたつ")],
            ((string under, string over) pair) => Assert.True(Order(pair.under) < Order(pair.over)));
    }

    [Fact]
    public void A_tap_takes_what_is_seen_through_the_gap_in_a_bigger_piece()
    {
        using var game = InTent(Saves.Camper.Furnished((Duck, 0, 3), ("朱の鳥居", 0, 2), (Stool, -2, 3), ("天体望遠鏡", -2, 2)));
        var stool = game.Pieces.Single(piece => my.item_d[piece.item].name == Stool);
        // The point a quarter unit beside the stool's middle is seen past the telescope in front,
        // so the stool must be taken although the telescope is nearer.
        Assert.Equal($">『{Stool}』", game.TapWorld(stool.Node.Position + new Vector3(0.25f, 0, 0)).LogLines[0]);
        Assert.Equal($">『{Duck}』", game.TapPiece(Duck).LogLines[0]);
    }

    [Fact]
    public void The_page_stays_within_the_list()
    {
        // Thirteen pieces are one more than the first page shows: items[12], the thirteenth, is
        // tapped on page 2 below.
        using var game = InTent(Saves.Camper.With(() => my.items_where(tent_grid.is_floor_piece)[..13].ForEach(i => my.item[i].have = 1)));
        Assert.True(game.TapEntry("設置").Tap("pager/down").Shows("2/2"));
        game.TapEntry("家具").Tap($"kagu,{screens.kagu_box_d.items[12]}");
        Assert.True(screens.kagu_box_d.Node.Find("list/mark")!.Active);
        Assert.True(game.Tap("pager/up").Shows("1/2"));
        Assert.Null(game.Pressable("pager/up"));
    }

    /// <summary>
    /// The refusal names the first price that is short, in the order gold, star, Q. With 10, 2 and
    /// 0 the first two would suffice, yet they must stay unspent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "お金が足りません")]
    [InlineData(10, 0, 0, "★が足りません")]
    [InlineData(10, 2, 0, "Qコインが足りません")]
    [InlineData(10, 2, 3, null)]
    public void All_three_prices_are_paid_or_none(int gold, int star, int q, string? refusal)
    {
        using var game = InTent(Saves.Camper.With(() => (my.gold, my.star, my.q) = (gold, star, q)));
        var row = my.item_d[my.item_num("木の床")];
        (row.unlock_need_gold, row.need_star, row.need_q) = (10, 2, 3);
        game.TapEntry("設置").ChooseFurniture("木の床").Tap("button_buy");
        Assert.Equal(refusal is null ? (0, 0, 0, 1) : (gold, star, q, 0), (my.gold, my.star, my.q, game.Held("木の床")));
        Assert.True(game.Shows(refusal ?? "設置する"));
    }

    /// <summary>
    /// Plays 300 random turns and checks after each that the held and placed copies of an item
    /// still add up to 3. The fixed seed repeats the same run, so a failure can be reproduced.
    /// </summary>
    [Fact]
    public void No_run_of_placing_moving_and_collecting_makes_or_loses_a_piece()
    {
        string[] stock = [Table, Stool, Duck, Rug, Bed, Lifebuoy, Clock, "空色のクッション", "大漁旗"];
        const int each = 3;
        using var game = InTent(Saves.Camper.Holding(each, stock));
        game.ExpectError("既に同じindexにあります");
        var random = new Random(7);
        var done = new List<string>();

        // Shuffles the things and taps the first that has a visible point. It returns false,
        // without tapping, if none has one or there are no things.
        bool TapOneOf(IEnumerable<Component> things)
        {
            var point = things.OrderBy(_ => random.Next()).Select(game.PointOn).FirstOrDefault(point => point is not null);
            if (point is not null)
                game.TapAt(point.Value);
            return point is not null;
        }

        for (var turn = 0; turn < 300; turn++)
        {
            var name = stock[random.Next(stock.Length)];
            if (game.Held(name) > 0 && random.Next(2) == 0)
                game.TapEntry("設置").ChooseFurniture(name).Tap("button_use");
            else
                TapOneOf(game.TapEntry("移動・回収").Pieces);

            // Nothing may have been picked, for instance in an empty tent; then there is no
            // position to choose and the turn just goes back.
            if (my.sel_group == "設置位置選択")
            {
                // The filter also acts: for 決定 it taps a tile first and keeps the entry if that
                // worked, so a confirmation has a tile to use.
                var ways = game.MenuEntries.FindAll(entry => entry != "決定" || TapOneOf(game.Tiles));
                // Half of the turns confirm when they can, so that enough pieces are really placed
                // and moved.
                var way = random.Next(2) == 0 && ways.Contains("決定") ? "決定" : ways[random.Next(ways.Count)];
                // The mode is noted before the tap, which may change it: 1 after 設置, 2 after
                // 移動・回収.
                done.Add($"{my.kagu_set_mode}{way}");
                game.TapEntry(way);
            }
            game.Back();
            // Restarting after turns 99, 199 and 299 puts the saved state under the same count.
            if (turn % 100 == 99)
                game.Restart().EnterTent();
            Assert.All(stock, item => Assert.Equal(each, game.Held(item) + my.kagu_num_in_list(my.item_num(item))));
            Assert.Equal(my.tento_kagu.Count, game.Pieces.Count);
        }
        // Without this a run that kept getting stuck in the menus would pass, since doing nothing
        // loses no piece either.
        Assert.All(["1決定", "1>", "2決定", "2回収", "2>"], way => Assert.True(done.Count(way.Equals) >= 5, way));
    }
}
