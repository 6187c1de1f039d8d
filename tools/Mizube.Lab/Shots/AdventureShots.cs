/*
 * Photographs the map, the chests and the temple by starting a game from a variant of one prepared
 * save, pressing through to the screen and shooting it. Each game is disposed before the next
 * starts, so no scene inherits what an earlier one changed.
 */
namespace Mizube.Lab;

/// <summary>The map, the chests and the temple.</summary>
public sealed class AdventureShots : IShots
{
    public void Take(Album album)
    {
        using (var game = HeadlessGame.Start(Saves.Traveller.With(() => my.onaka = 2)))
            album.Shoot(game.Tap("冒険").Tap("太古の水辺").Wait(1), "map-first-key");

        using (var game = HeadlessGame.Start(Saves.Traveller.Holding([.. tplace.all.Skip(2).Select(place => place.need_item), "市場", "依頼所"])))
            album.Shoot(game.Tap("冒険").Wait(1), "map-all-keys");

        foreach (var (chest, name) in new[] { ("宝箱", "plain"), ("Extra宝箱", "extra"), ("Ultra宝箱", "ultra") })
        {
            // A fresh game for each chest; the closed one must be shot before the tap that opens
            // it.
            using var game = HeadlessGame.Start(Saves.Traveller.Holding(chest, "テント"));
            album.Shoot(game.Tap(chest).Wait(1), $"chest-{name}");
            album.Shoot(game.Tap("trager0").WaitFor("受け取る"), $"chest-{name}-open");
        }

        using (var game = HeadlessGame.Start(Saves.Traveller.Holding(3, "skyラムネ")))
        {
            album.Shoot(game.Tap("冒険").Tap("神殿").Wait(1), "temple");
            album.Shoot(game.Tap("button_ramune").WaitFor("戻る").Wait(1), "temple-reward");
        }
    }
}
