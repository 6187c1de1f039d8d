/*
 * Drives the game through a fixed chain of stops and prints the longest frame of each. The Stepped
 * handler draws every step in the window, records the time and sleeps out the rest of the step,
 * while the loop in Take resets the maximum, performs the stop and prints the result. The stops
 * depend on their order, since each navigates from the screen that the previous one left open.
 */
using System.Diagnostics;
using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>Opens every list and visits every place for the first time, in the real window at the game's own pace.</summary>
static class Tour
{
    const float LookSeconds = 0.6f;

    /// <summary>Each stop begins where the one before it ended.</summary>
    static readonly (string Name, Action<HeadlessGame> Go)[] Stops =
    [
        ("dishes", game => game.OpenMaking("料理")),
        ("crafts", game => game.OpenMaking("工作")),
        ("sewing", game => game.OpenMaking("裁縫")),
        ("fish book", game => game.Back().TapEntry("釣り").TapEntry("魚")),
        ("tools", game => game.Back().TapEntry("釣り具").TapEntry("ルアー").TapEntry("バケツ")),
        ("map", game => game.Back().TapEntry(menu_box_c.home).TapEntry("冒険")),
        ("market", game => game.Tap("市場")),
        ("requests", game => game.Back().TapEntry("依頼所")),
        ("clothes", game => game.LeaveRequests().OpenClothes("髪").TapEntry("帽子")),
        ("tent", game => game.Back().EnterTent()),
        ("furniture", game => game.TapEntry("設置").TapEntry("家具").Tap("pager/down").TapEntry("壁家具").TapEntry("床").TapEntry("壁")),
        ("ranking", game => game.Back().LeaveTent().OpenSettings("釣り人").Tap("ranking_button").Tap("戻る")),
        .. tplace.all.SkipLast(1).Select((place, i) => ($"move to the {place.cg}", (Action<HeadlessGame>)(game => Move(game, my.map_names[i])))),
    ];

    /// <summary>Prints each stop with its longest frame in milliseconds. A frame here also holds the search for what to press.</summary>
    public static void Take(string dataFolder)
    {
        WarmUp.Start();
        using var store = new SqliteStore(dataFolder);
        using var web = new InProcessWeb(dataFolder, TimeProvider.System);
        using var window = FloorScene.OpenWindow();
        using var renderer = new Renderer();
        using var game = HeadlessGame.Launch(at: "2026-06-01 22:00", store: store, web: web);

        var (frame, longest) = (Stopwatch.StartNew(), 0.0);
        // Subscribed before the first Wait, because it is what draws and paces every later step.
        game.Stepped += () =>
        {
            window.Show((canvas, width, height) => renderer.Draw(game.Stage, canvas, width, height));
            // Read before the sleep, so the pause that keeps the pace is not counted. The
            // stopwatch restarts after the sleep and thus also covers the game's work before the
            // next drawing.
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            // A frame that overran its step gets a sleep of zero; a negative span would make
            // Thread.Sleep throw.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Clock.Step - frame.Elapsed.TotalSeconds)));
            frame.Restart();
        };
        // The first stop needs a menu that can be pressed, so the tour waits for its entries and
        // for 作成.
        game.Wait(2).PassTitle().WaitUntil(() => game.MenuEntries.Count > 0 && game.Pressable("作成") is not null).Wait(1);
        foreach (var (name, go) in Stops)
        {
            // Drops the frames of the title and of earlier stops.
            longest = 0;
            go(game);
            // Still measured, so slow frames that come just after the last tap count towards this
            // stop.
            game.Wait(LookSeconds);
            Console.WriteLine(FormattableString.Invariant($"{name}\t{longest}"));
        }
    }

    static void Move(HeadlessGame game, string place)
    {
        // Travel uses up hunger, so it is refilled before each move; otherwise a long tour could
        // run out and the arrival message would not come.
        my.onaka = my.max_onaka();
        game.TapEntry("冒険").Tap(place).WaitFor($"『{place}』に到着しました!");
    }
}
