/*
 * Starts a headless game for each scene, steers it by taps or by writing straight to the game
 * state in my, and hands it to the album under the name of the picture. Each game is disposed
 * before the next one starts. Within one game the shots build on each other, so their order
 * matters.
 */
namespace Mizube.Lab;

/// <summary>The title with its boxes, the notices of a damaged or unwritable save, and the status bar nearly empty and at its fullest.</summary>
public sealed class CoreShots : IShots
{
    public void Take(Album album)
    {
        using (var game = HeadlessGame.Launch().Wait(1.8f))
        {
            album.Shoot(game, "title");
            album.Shoot(game.Tap("タップしてスタート").Type("たろう"), "title-name");
            album.Shoot(game.Tap("決定"), "title-confirm");
            album.Shoot(game.Tap("OK"), "title-boy-or-girl");
            album.Shoot(game.Tap("女の子", settle: 0.25f), "title-leaving");
        }

        // The flushed copy and the backup are both damaged here. In the next scene only the
        // flushed copy is, and the restart there is shot as a restored save.
        var lost = new MemoryStore { Backup = new() { ["player"] = "also damaged" } };
        lost.Flushed["player"] = "damaged";
        using (var game = HeadlessGame.Launch(store: lost).Wait(1.8f))
            album.Shoot(game.Tap("タップしてスタート"), "title-save-lost");

        using (var game = HeadlessGame.Start(Saves.Newcomer))
        {
            ((MemoryStore)game.Store).Flushed["player"] = "damaged";
            album.Shoot(game.Restart(), "log-save-restored");
            ((MemoryStore)game.Store).IsFull = true;
            // The store has to be full before this call, so that the write itself is what fails
            // and brings up the notice.
            my.save_mode2();
            album.Shoot(game.Wait(1), "log-save-failed");
        }

        using (var game = HeadlessGame.Start(Saves.Newcomer.With(() => (my.onaka, my.exp) = (0, 4))))
            album.Shoot(game.Restart(away: TimeSpan.FromMinutes(4)), "status-bar");

        using (var game = HeadlessGame.Start(Saves.Newcomer.With(HoldEverything)))
        {
            screens.state_q_d.state_q_on();
            album.Shoot(game.Wait(1), "status-bar-full");
        }
    }

    /// <summary>
    /// The caps are read in a statement after the level is set. A single tuple would evaluate its
    /// whole right side first, and so read the caps at the old level.
    /// </summary>
    static void HoldEverything()
    {
        foreach (var index in my.items_where(i => my.item_d[i].kind is "工作" or "料理"))
            my.item[index].have = 1;
        (my.name, my.lv, my.exp, my.star, my.q) = ("水辺のとても長いお名前様", 55, 12_345_678, 99, 1234);
        (my.gold, my.onaka, my.fish_pool) = (my.max_gold(), my.max_onaka() - 1, my.max_fish_pool());
    }
}
