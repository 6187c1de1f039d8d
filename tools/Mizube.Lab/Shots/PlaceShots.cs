namespace Mizube.Lab;

/// <summary>Each of the six places with its camp and its fish, at four times of day.</summary>
public sealed class PlaceShots : IShots
{
    const int LevelsPerPlace = 10;

    static readonly (string Name, string Time)[] Times = [("dawn", "06:00"), ("noon", "12:00"), ("dusk", "18:50"), ("midnight", "00:10")];

    public void Take(Album album)
    {
        foreach (var (i, place) in tplace.all.Index())
        {
            // A little past the place's own levels, because up to level 10 it is always day.
            var save = Saves.PlayedTo(Math.Max(12, (i + 1) * LevelsPerPlace - 1)).With(() => my.map = my.map_names[i]);
            foreach (var (name, time) in Times)
            {
                using var game = HeadlessGame.Start(save, at: $"2026-06-01 {time}");
                album.Shoot(game.Wait(2), $"place-{i + 1}-{place.cg}-{name}");
            }
        }
    }
}
