namespace Mizube.Lab;

/// <summary>Contact sheets of the clothes and tools as they are worn: one by one, dyed, each hat on each hair, and all in every pose.</summary>
public sealed class AvatarSheets : IShots
{
    const int Columns = 5, Rows = 7;

    /// <summary>The height of a person in the tallest hat, and the share of the cell by which they step aside for their rod.</summary>
    const float RoomNeeded = 2.8f, RodRoom = 0.12f;

    static readonly Color Grass = Color.Hex(0xB5DC94);
    static readonly int[] Girl = [7207, 7407, 7507];

    /// <summary>Each motion with the moment at which it reaches furthest, the latest first.</summary>
    static readonly (string Motion, float Seconds)[] Poses =
    [
        ("fish_wait", 1), ("fish_idle", 0.35f), ("fish_lod_go", 0.3f), ("fish_up", 0.24f), ("gather", 0.22f), ("fish_battle", 0.16f),
        ("fish_hit", 0.14f), ("walk", 0.02f),
    ];

    public void Take(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        var sheet = new ContactSheet(album, game, Columns, Rows, Grass, theme.ink);
        var slots = tslot.worn.Where(slot => slot.categories.Length > 0).ToList();

        sheet.Write("clothes", slots.SelectMany(Codes), Name, (cell, code) => Model(cell, [.. code % 2 == 1 ? Girl : [], code]));
        sheet.Write("tools-held", Codes(tslot.sao), Name, (cell, rod) => Model(cell, [rod, rod - tslot.sao.first_code + tslot.tate.first_code]));

        var pairs = new ContactSheet(album, game, columns: 10, rows: 11, Grass, theme.ink);
        Pairs("hats-on-hair", tslot.hat, tslot.hair);
        Pairs("hair-dyed", tslot.hair, tslot.hair_color);
        Pairs("tops-dyed", tslot.fuku, tslot.fuku_color);

        // Outfit n wears piece n of every slot, so that between them the rows wear everything; every other row is mirrored.
        var wardrobe = slots.Append(tslot.sao).Append(tslot.tate).Select(Codes).ToList();
        var outfits = Enumerable.Range(0, wardrobe.Max(codes => codes.Count))
            .Select(n => wardrobe.Select(codes => codes[n % codes.Count]).ToArray());
        var cues = new List<(float Seconds, Action Start)>();
        new ContactSheet(album, game, Poses.Length, rows: 10, Grass, theme.ink).Write(
            "poses",
            outfits.SelectMany((outfit, row) => Poses.Select(pose => (outfit, pose, mirrored: row % 2 == 1))),
            subject => subject.pose.Motion,
            (cell, subject) =>
            {
                var model = Model(cell, subject.outfit, subject.mirrored);
                cues.Add((subject.pose.Seconds, () => model.rig.animator.Trigger(subject.pose.Motion)));
            },
            settle: () =>
            {
                foreach (var (seconds, start) in cues)
                    Tween.After(Poses[0].Seconds - seconds, start);
                cues.Clear();
                game.Wait(Poses[0].Seconds);
            });

        void Pairs(string name, tslot down, tslot across) => pairs.Write(
            name,
            Codes(down).SelectMany(first => Codes(across).Select(second => new[] { first, second })),
            pair => string.Join(" ", pair),
            (cell, pair) => Model(cell, pair).rig.carry_tackle(false));
    }

    static List<int> Codes(tslot slot) => my.items_where(code => my.item_d[code].kind == slot.word);

    static string Name(int code) => my.item_d[code].name;

    static man_c Model(Widget cell, int[] outfit, bool mirrored = false)
    {
        var model = man_c.build(cell.group("foot").Sized(0, 0).At(Align.Bottom, (mirrored ? 1 : -1) * cell.Width * RodRoom, 2), "model");
        var size = cell.Height / RoomNeeded;
        model.Node.Scale = new(mirrored ? -size : size, size, size);
        return model.dress(my.outfit()).dress(outfit);
    }
}
