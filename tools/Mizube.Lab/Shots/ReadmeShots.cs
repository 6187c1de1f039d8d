/*
 * Joins players to one loopback server and shoots four scenes: a fight with a fish, cooking, a
 * tent and a camp at night. The night scene comes last and relies on the players who joined just
 * before it.
 */
namespace Mizube.Lab;

/// <summary>The pictures of the README. Those in docs/pictures/ are these, cut off above the banner and reduced to 256 colours.</summary>
public sealed class ReadmeShots : IShots
{
    static readonly string[] Others = ["はなこ", "つりきち", "ゆず", "コハク"];

    public void Take(Album album)
    {
        using var server = new LoopbackServer();

        var pond = server.Join(Saves.PlayedTo(level: 9));
        pond.TapEntry("釣り").Stock("錦鯉", "金魚", "カエル", "ニジマス", "ウーパールーパー");
        album.Shoot(pond.TapFish("錦鯉").WaitForBite().Wait(1).Hold(HeadlessGame.Reel).Wait(0.6f), "readme-fishing");

        var sea = server.Join(Saves.PlayedTo(level: 29).Named("うみ", 4)).OpenMaking("料理");
        // ToList copies the first three entries, so that nothing Shelve does to the list can
        // disturb the loop.
        foreach (var dish in sea.Listed.Take(3).ToList())
            sea.Shelve(dish);
        album.Shoot(sea.Wait(16), "readme-cooking");

        album.Shoot(server.Join(CampShots.Homely.Named("こはる", 9)).EnterTent().Wait(1), "readme-tent");

        // These four join a minute before the player whose camp is shot, so they are already on
        // the server when that player arrives.
        foreach (var (i, name) in Others.Index())
            server.Join(Saves.PlayedTo(level: 45).Named(name, i + 1), "2026-06-01 22:00");
        album.Shoot(server.Join(Saves.PlayedTo(level: 45).Named("ゆき", 5), "2026-06-01 22:01").TapEntry("釣り").Wait(3), "readme-night");
    }
}
