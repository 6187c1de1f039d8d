using SkiaSharp;

namespace Mizube.Game.Tests;

/// <summary>Every picture that the game can ask for is there, and shows something. A missing one fails through the error log.</summary>
public class PictureTests
{
    [Fact]
    public void Every_picture_that_the_catalogue_or_the_code_can_ask_for_is_there_and_not_blank()
    {
        using var game = HeadlessGame.Start(Saves.Late);
        List<Picture> pictures =
        [
            .. GameCode.Pictures.Where(path => !IsOfOneOwner(path)).Select(Picture.Load),
            .. my.items_where(item => my.item_d[item].name != "").SelectMany(OfItem),
            .. OfPlaces(),
            .. Directory.GetFiles(Content.Root, "*.svg", SearchOption.AllDirectories)
                .Select(file => Picture.Load(Path.ChangeExtension(Path.GetRelativePath(Content.Root, file), null).Replace('\\', '/'))),
        ];
        Assert.Empty(game.Log.Errors);

        using var castle = HeadlessGame.Start(Saves.Rememberer);
        while (castle.MenuEntries.Contains("STORY"))
            castle.WatchChapter();
        Assert.Empty(castle_script.chapter(my.castle_story));

        using var stage = new HeadlessStage();
        var image = Scene.Canvas.Add(new Image("picture") { Stretches = true }).Fill();
        stage.Step();
        var nothing = Pixels(stage);
        Assert.Empty(pictures.Distinct().Where(picture =>
        {
            image.Picture = picture;
            return Pixels(stage).SequenceEqual(nothing);
        }).ToList());
    }

    /// <summary>Reading the code cannot tell which place has which plant, or who has which face; those are found by running it.</summary>
    static bool IsOfOneOwner(string path) => path.Contains("/face_") || tplace.all.Any(place => path.StartsWith($"stage/{place.cg}/"));

    static IEnumerable<Picture> OfItem(int item)
    {
        var row = my.item_d[item];
        var slot = tslot.of_word(row.kind);
        if (slot is not null)
            man_box_d.player.dress([item]);
        return row.kind2 switch
        {
            "服飾" => ["cg/" + slot!.icon, .. Shown(man_box_d.player.rig)],
            "家具" => [my.item_picture(item)],
            _ => [my.item_picture(item), .. slot is null ? [] : Shown(man_box_d.player.rig)],
        };
    }

    /// <summary>Each place as the game builds it, with the camp that stands there.</summary>
    static IEnumerable<Picture> OfPlaces() => my.map_names.Take(tplace.all.Count).SelectMany(place =>
    {
        my.map = place;
        map_box_d.map_first_load(place);
        for (var frame = 0; frame < 10; frame++)
            Stage.Current.Step();
        return Shown(Scene.Root);
    });

    static List<Picture> Shown(Node root) => [.. root.Subtree().OfType<Sprite>().Select(sprite => sprite.Picture).OfType<Picture>()];

    static byte[] Pixels(HeadlessStage stage)
    {
        using var frame = stage.Frame(36, 64);
        using var bitmap = SKBitmap.FromImage(frame);
        return bitmap.Bytes;
    }
}
