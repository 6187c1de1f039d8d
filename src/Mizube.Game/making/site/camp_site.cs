namespace Mizube.Game;

/// <summary>
/// Where the camp's objects stand. The household is on the near bank, round the player and clear of the menu; the shelves line
/// the far bank, where the road is, far enough back for the fish tags to stay under their labels.
/// </summary>
public static class camp_site
{
    const float shelf_gap = 2.05f, fire_size = 0.8f;

    static readonly Vector3 fire_pos = new(-1.05f, 0, -0.55f);

    /// <summary>A little to the right, which keeps the leftmost shelf from under the side buttons.</summary>
    static readonly Vector3 first_shelf_pos = new(0.25f, 0, 8.8f);

    /// <summary>The items of one row belong to different places, and so can share a spot.</summary>
    static readonly (float x, float z, float size, string[] items)[] objects =
    [
        (-2.42f, -1.42f, 0.85f, ["テント"]),
        (-1.1f, -1.48f, 0.62f, ["鍋"]),
        (-0.38f, -1.42f, 0.62f, ["フライパン"]),
        (1.3f, -1.47f, 0.68f, ["クラフトテーブル"]),
        (0.5f, -1.47f, 0.66f, ["ミシン"]),
        (1.42f, -0.55f, 0.7f, ["テレビ"]),
        (0.82f, -0.68f, 0.68f, ["ラジオ"]),
        (-2.85f, 0.75f, 0.68f, ["金魚鉢", "亀の水槽", "イカの水槽", "ノーチラスの水槽", "おっさんの水槽", "獏の水槽"]),
        (-1.85f, 0.85f, 0.68f, ["ザリガニの水槽", "かっぱの水槽", "サメの水槽", "翻車魚の水槽", "エイリアンの水槽", "レインメーカーの水槽"]),
        (-1.95f, -0.42f, 0.6f, ["はじまりの看板", "太古の看板", "セドナの看板"]),
    ];

    /// <summary>The row of shelves grows from its middle outwards.</summary>
    static readonly int[] shelf_places = [0, -1, 1, -2, 2];

    static readonly Motion flicker = new Motion("flicker", 0.9f) { Loops = true }
        .Height("", 0, 0.14f, -0.06f, 0.09f, -0.1f).Width("", 0, -0.07f, 0.05f, -0.03f, 0.06f).Roll("", 0, 3, -2, 1, -4);

    public static void build(Node stage, Widget labels)
    {
        var obj_box = stage.Add(new Node("obj_box"));
        foreach (var (x, z, size, items) in objects)
            foreach (var item in items)
                add_object(obj_box, item, new(x, 0, z), size);
        light_fire(add_object(obj_box, "たき火", fire_pos, fire_size));

        // The first shelf comes last, because a search by name finds the last, and only the first is always there.
        for (var i_tana = my.max_tana_all - 1; i_tana >= 0; i_tana--)
            add_shelf(obj_box, labels, i_tana);
    }

    static Sprite add_object(Node obj_box, string item, Vector3 foot, float size)
    {
        var root = obj_box.Add(new Node(item) { LocalPosition = foot });
        var figure = root.Add(new Sprite("cg") { Scale = new(size) });
        root.Attach(new sprite_sort_c());
        root.Attach(new obj_c { item_name = item, figure_d = figure });
        return figure;
    }

    static void light_fire(Sprite hearth)
    {
        hearth.Add(new Sprite("flame", "stage/camp/flame") { LocalPosition = new(0, 0.12f, 0), Shading = Shading.Unlit })
            .Attach(new Animator(flicker));
        var glow = hearth.Add(fire_c.glow(Color.Hex(0xFF9A3C, 0.55f), radius: 2.2f));
        glow.LocalPosition = new(0, 0.4f, 0);
        glow.Attach(new Animator(flicker));
    }

    static void add_shelf(Node obj_box, Widget labels, int i_tana)
    {
        var foot = first_shelf_pos + Vector3.UnitX * shelf_places[i_tana] * shelf_gap;
        var root = new Node(shelves.stand_name(i_tana)) { LocalPosition = foot, Active = i_tana == 0 };
        var stand = root.Add(new SpriteGroup("stand"));
        stand.Add(new Sprite("cg", $"stage/market/stand{i_tana}"));
        root.Add(new Node("tana") { Rotation = new(45, 0, 0) }).Attach(new Collider(new(1.8f, 1.3f, 0.2f), new(0, 0.6f, 0)));
        root.Attach(new sprite_sort_c());
        root.Attach(new obj_c { item_name = "販売台" });
        root.Attach(new tana_c(i_tana, stand, labels));
        obj_box.Add(root);
    }
}
