namespace Mizube.Lab;

/// <summary>Each of the six places at four times of day.</summary>
public sealed class PlaceShots : IShots
{
    static readonly (string Name, string Time)[] Times = [("dawn", "05:30"), ("noon", "12:00"), ("dusk", "18:50"), ("midnight", "00:10")];

    public void Take(Album album)
    {
        foreach (var (i, place) in tplace.all.Index())
            foreach (var (name, time) in Times)
            {
                using var game = HeadlessGame.Start(Saves.Newcomer.With(() => (my.lv, my.map) = (12, my.map_names[i])), at: $"2026-06-01 {time}");
                album.Shoot(game.Wait(2), $"place-{i + 1}-{place.cg}-{name}");
            }
    }
}
