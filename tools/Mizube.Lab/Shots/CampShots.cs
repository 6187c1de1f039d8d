/*
 * Photographs the tent and the clothes panel in five groups, each with its own game started from a
 * variant of the camper's save and disposed before the next. Within a group the shots share that
 * game, so each press carries on from the screen the last shot left, and reordering them would
 * break the path. Homely and Stacked furnish the tent by piece name and tile, and Hold fills the
 * player's stock.
 */
namespace Mizube.Lab;

/// <summary>The tent empty, furnished and full, the furniture panel and its placements, and the clothes panel.</summary>
public sealed class CampShots : IShots
{
    internal static PreparedSave Homely => Saves.Camper.With(() => (my.karpet, my.kabe, my.tento_heart) = (9001, 9102, 2)).Furnished(
        ("溶岩のだんろ", -2, 3), ("木のたる", 0, 3), ("蓄音機", 0, 3), ("サメのベッド", 1, 3), ("クマぐるみ", 2, 3), ("まるいラグ", -2, 2),
        ("丸太のテーブル", -2, 1), ("キノコのランプ", -1, 1), ("丸太のいす", -1, 0), ("シダの鉢植え", 1, 1), ("ちいさな気球", 2, 1),
        ("うきわの壁飾り", 2, 6), ("大漁旗", -1, 7), ("はと時計", 1, 7), ("星のガーランド", -1, 8), ("まるい窓", -2, 6));

    /// <summary>
    /// A tile may be given more than once to pile pieces up: (-1, 2) gets two barrels and a fern.
    /// </summary>
    static PreparedSave Stacked => Saves.Camper.Furnished(
        ("丸太のいす", -2, 0), ("招きネコ", -2, 0), ("丸太のいす", -1, 0), ("木のたる", 2, 1), ("蓄音機", 2, 1), ("神殿の柱", -2, 3), ("クマぐるみ", -2, 3),
        ("珊瑚の本棚", 1, 3), ("ボトルシップ", 2, 3), ("木のたる", -1, 2), ("木のたる", -1, 2), ("シダの鉢植え", -1, 2));

    public void Take(Album album)
    {
        using (var game = HeadlessGame.Start(Saves.Camper))
        {
            album.Shoot(game, "camp-buttons");
            album.Shoot(game.EnterTent(), "tent-empty");
            album.Shoot(game.TapEntry("設置").ChooseFurniture("お城のじゅうたん").Tap("button_try"), "tent-floors");
            album.Shoot(game.ChooseFurniture("テントの壁"), "tent-walls");
        }

        // Only pieces with even codes are held, so the furniture panel has both owned and unowned
        // ones to show.
        using (var game = HeadlessGame.Start(Homely.With(() => Hold(i => tent_grid.is_piece(i) && i % 2 == 0))).EnterTent())
        {
            album.Shoot(game.TapPiece("サメのベッド"), "tent-furnished");
            foreach (var name in (string[])["はなこ", "水辺のとても長いお名前様", "James"])
                my.tento.mes.Add(new() { name = name, mes = tento_box_c.visit_emote, date = "2026/06/01 09:30:12", pass = 7 });
            // The comments above went straight into the tent's list and not through a press, so
            // the box is told to draw them before the shot.
            screens.tento_box_d.tento_comment_draw();
            album.Shoot(game.Wait(1), "tent-comments");
            album.Shoot(game.TapEntry("設置").ChooseFurniture("かぼちゃのランタン・大"), "tent-furniture");
            // In Homely, tile (-2, 1) already has the log table, so the duck is tried on an
            // occupied tile.
            album.Shoot(game.ChooseFurniture("アヒルのおもちゃ").Tap("button_use").TapTile(-2, 1), "tent-placing");
            album.Shoot(game.Back().ChooseFurniture("化石の額").Tap("button_use"), "tent-hanging");
            album.Shoot(game.Back().Back().TapEntry("移動・回収").TapPiece("丸太のいす"), "tent-moving");
        }

        using (var game = HeadlessGame.Start(Stacked.Holding("アヒルのおもちゃ")).EnterTent())
        {
            album.Shoot(game, "tent-stacks");
            // Tile (-1, 0) carries one of Stacked's log chairs, which puts the duck on top of
            // another piece.
            album.Shoot(game.TapEntry("設置").ChooseFurniture("アヒルのおもちゃ").Tap("button_use").TapTile(-1, 0), "tent-stacking");
        }

        using (var game = HeadlessGame.Start(Saves.Camper.WithFullTent()))
            album.Shoot(game.EnterTent(), "tent-full");

        using (var game = HeadlessGame.Start(Saves.Camper))
            album.Shoot(game.OpenClothes("髪").Tap("みつあみ").Tap("button_try"), "clothes-hair");

        using (var game = HeadlessGame.Start(Saves.Camper.With(() => Hold(i => my.item_d[i].kind2 == "服飾"))))
        {
            album.Shoot(game.OpenClothes("服(上)").Tap("color,5/button_color_use"), "clothes-dyes");
            album.Shoot(game.TapEntry("帽子").Tap("kigae,5").Tap("button_try"), "clothes-hats");
        }
    }

    /// <summary>
    /// Sets the count to 2 whatever was held before, and leaves items that fail the test as they
    /// were.
    /// </summary>
    static void Hold(Func<int, bool> test) => my.items_where(test).ForEach(index => my.item[index].have = 2);
}
