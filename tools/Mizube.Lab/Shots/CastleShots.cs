namespace Mizube.Lab;

/// <summary>Moments of the castle's four chapters.</summary>
public sealed class CastleShots : IShots
{
    /// <summary>For each chapter, the waits for a tap at which a picture is taken.</summary>
    static readonly int[][] Moments = [[0, 10, 17, 21], [15, 23], [10, 20, 28], [10, 25, 43]];

    public void Take(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Rememberer);
        foreach (var (chapter, moments) in Moments.Index())
        {
            var wait = 0;
            game.WatchChapter(() =>
            {
                if (moments.Contains(wait))
                    album.Shoot(game.Wait(0.1f), $"castle-{chapter}-{wait:00}");
                wait++;
            });
        }
    }
}
