using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>Contact sheets of all that a list or the camp can show, on the colour of the panels, and of the effects as they play.</summary>
public sealed class PictureSheets : IShots
{
    /// <summary>Comes to 48 pixels on a sheet, at which a stranger must still be able to name the thing.</summary>
    const float ListSize = 25.6f;

    static readonly string[] IconFolders = ["", "banner", "chest", "fishing", "guide", "map", "online", "shop", "temple", "title"];
    static readonly string[] PlayerEffects = ["onaka_up2", "exp_up", "max_onaka", "fish_str", "lvup"];
    static readonly string[] PointEffects = ["upgrade_bom", "small_bom", "light_up_build"];

    public void Take(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        var sheet = new ContactSheet(album, game, columns: 6, rows: 8, theme.teal, theme.cream);

        // What belongs to no place, such as the chests, goes with the first.
        foreach (var (i, place) in tplace.all.Index())
            Items($"fish-and-dishes-{place.cg}", row => row.kind is "魚" or "料理" && (row.map == "" ? i == 0 : row.map == my.map_names[i]));
        Items("tools", row => tslot.of_word(row.kind) is { icon: "" });
        Items("crafts", row => row.kind == "工作");
        Items("furniture", row => row.kind2 == "家具");
        Items("camp", row => row.kind == "工作" && Content.HasPicture("stage/camp/" + row.cg), item => "stage/camp/" + my.item_d[item].cg);
        sheet.Write("icons", IconFolders.SelectMany(Icons), path => path["cg/".Length..], (cell, path) => Show(cell, path));

        new ContactSheet(album, game, columns: 2, rows: 4, theme.teal, theme.cream)
            .Write("effects", [.. PlayerEffects, .. PointEffects], kind => kind, Play, settle: () => game.Wait(0.4f));

        // Tiers that share a picture are shown once, under the name of the first.
        void Items(string name, Func<my.titem_d, bool> belongs, Func<int, string>? picture = null)
        {
            picture ??= my.item_picture;
            var items = my.items_where(item => belongs(my.item_d[item])).DistinctBy(picture);
            sheet.Write(name, items, item => my.item_d[item].name, (cell, item) => Show(cell, picture(item)));
        }
    }

    static IEnumerable<string> Icons(string folder) =>
        Directory.GetFiles(Path.Combine(Content.Root, "cg", folder), "*.svg").Order(StringComparer.Ordinal)
            .Select(file => Path.Join("cg", folder, Path.GetFileNameWithoutExtension(file)).Replace('\\', '/'));

    static void Show(Widget cell, Picture picture)
    {
        cell.icon("large", picture, cell.Width - ListSize).At(Align.TopLeft, 4, -6);
        cell.icon("small", picture, ListSize).At(Align.BottomRight, -4, 0);
    }

    static void Play(Widget cell, string kind)
    {
        if (PointEffects.Contains(kind))
            effect_box_d.effect_on_pos(kind, Vector3.Zero);
        else
            effect_box_d.effect_on(kind);
        var effect = cell.group("middle").At(Align.Centre, 0, -20).Add(Scene.Root.Subtree().First(node => node.Name == kind));
        (effect.LocalPosition, effect.Scale) = (Vector3.Zero, new(50));
    }
}
