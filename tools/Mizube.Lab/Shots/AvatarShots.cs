using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>Contact sheets of the clothes and tools as they are worn and of the poses, and the avatars at the pond.</summary>
public sealed class AvatarShots : IShots
{
    const int Columns = 5, Rows = 7, Sharpness = 2;
    const float FigureScale = 42;

    static readonly int[] Girl = [7207, 7407, 7507];
    static readonly string[] Fishing = ["fish_lod_go", "fish_wait", "fish_hit", "fish_idle", "fish_battle", "fish_up", "gather"];

    public void Take(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        for (var i = 0; i < 6; i++)
            man_box_d.man_on($"つりびと{i + 1}", i, [.. my.outfit(), 3003 + i * 5, 3203 + i * 5, 7104 + i, 7202 + i, 7305 + i, 7402 + i, 7501 + i]);
        album.Shoot(game.Wait(1), "avatar-pond", Sharpness);

        Worn(album, game, "clothes", my.items_where(code => tslot.of_word(my.item_d[code].kind) is { icon: not "" }), code => [code]);
        Worn(album, game, "tools", my.items_where(code => my.item_d[code].kind == tslot.sao.word), rod => [rod, rod + 200]);
        Poses(album, game);
    }

    static void Worn(Album album, HeadlessGame game, string name, List<int> codes, Func<int, int[]> outfit)
    {
        foreach (var (page, pageCodes) in codes.Chunk(Columns * Rows).Index())
        {
            var sheet = Sheet();
            foreach (var (cell, code) in pageCodes.Index())
                Model(sheet, cell, my.item_d[code].name).dress(cell % 2 == 1 ? Girl : []).dress(outfit(code));
            album.Shoot(game.Wait(0.2f), $"avatar-{name}-{page + 1}", Sharpness);
            sheet.Destroy();
        }
    }

    /// <summary>Each row is one motion, whose cells were started at different moments.</summary>
    static void Poses(Album album, HeadlessGame game)
    {
        foreach (var (page, motions) in Fishing.Prepend("walk").Prepend("idle").Chunk(Rows).Index())
        {
            var sheet = Sheet();
            for (var column = Columns - 1; column >= 0; column--)
            {
                foreach (var (row, motion) in motions.Index())
                    Model(sheet, row * Columns + column, motion).dress(row % 2 == 1 ? [.. Girl, 7700, 3004] : []).rig.animator.Trigger(motion);
                game.Wait(0.14f);
            }
            album.Shoot(game, $"avatar-poses-{page + 1}", Sharpness);
            sheet.Destroy();
        }
    }

    static Plate Sheet() => Scene.Canvas.Add(new Plate("sheet", Color.Hex(0xB5DC94))).Fill();

    static man_c Model(Widget sheet, int cell, string caption)
    {
        var (width, height) = (Scene.Width / Columns, Scene.Height / Rows);
        var words = sheet.label("caption", caption, 11, color: theme.ink).Sized(width, 16)
            .At(Align.TopLeft, cell % Columns * width, 16 - (cell / Columns + 1) * height);
        var model = man_c.build(words.group("foot").At(Align.Centre, -8, 14), "model");
        model.Node.Scale = new(FigureScale);
        return model.dress(my.outfit());
    }
}
