/*
 * Plays each scene by taps in a headless game and shoots the stages as they come up. Every scene
 * starts its own game from a prepared save and disposes it on return, so the scenes can be
 * reordered or dropped freely. Inside a scene all calls move the same game on, and each shot shows
 * what the calls before it have led to. The waits between the taps pick the moment of an animation
 * that is caught, so changing one shifts every later picture of that scene.
 */
namespace Mizube.Lab;

/// <summary>Every stage of a catch, of gathering and of a tool upgrade.</summary>
public sealed class FishingShots : IShots
{
    public void Take(Album album)
    {
        FirstCatch(album);
        LateCatch(album);
        ChestAtNight(album);
        RareCatch(album);
        Escape(album);
        Gathering(album);
        Tools(album);
    }

    static void FirstCatch(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        // Stock names what is in the pond, so that the tap on 金魚 below has a fish of that name to
        // find.
        album.Shoot(game.Tap("釣り").Stock("メダカ", "枝", "金魚", "ザリガニ", "タニシ"), "fishing-1-choose");
        album.Shoot(game.TapFish("金魚").Wait(0.5f), "fishing-2-cast");
        album.Shoot(game.Wait(0.9f), "fishing-3-wait");
        album.Shoot(game.WaitForBite().Wait(0.4f), "fishing-4-hit");
        album.Shoot(game.Wait(0.6f).Hold(HeadlessGame.Reel).Wait(1), "fishing-5-reel");
        album.Shoot(game.ReelIn().Wait(0.1f), "fishing-6-pull-up");
        album.Shoot(game.Wait(1.4f), "fishing-7-new");
        album.Shoot(game.Tap("story_button/mark", settle: 0.6f), "fishing-8-landing");
        game.Land();
        album.Shoot(game.Wait(0.5f), "fishing-9-caught");
    }

    static void LateCatch(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Late);
        album.Shoot(game.Tap("釣り").Wait(1.5f), "fishing-late-choose");
        // The gun is held with finger 1 and the reel with the default finger, so that both presses
        // last at the same time. That is why the release further down has to name finger 1.
        game.TapFish().WaitForBite().Wait(1).Hold(HeadlessGame.Gun, finger: 1).Hold(HeadlessGame.Reel).Wait(0.4f);
        album.Shoot(game, "fishing-late-gun");
        album.Shoot(game.ReelIn().Release(finger: 1).Wait(0.85f), "fishing-late-chain");
    }

    static void ChestAtNight(Album album)
    {
        // Level 12 is needed for the dark: up to level 10 it is always day, whatever the clock
        // says.
        using var game = HeadlessGame.Start(Saves.Early.With(() => my.lv = 12), at: "2026-06-01 23:30");
        game.Tap("釣り").Stock("フナ", "宝箱", "カエル", "ニジマス", "ドジョウ", "メダカ", "トタン", "ナマズ");
        album.Shoot(game, "fishing-night-full-pond");
        album.Shoot(game.TapFish("宝箱").WaitForBite().ReelIn().Wait(1.6f), "fishing-night-chest");
    }

    static void RareCatch(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        // Lucky is set after the bite and before the reeling in, so it bears only on what is
        // settled from then on.
        game.Tap("釣り").TapFish().WaitForBite().Lucky(100).ReelIn();
        album.Shoot(game.Wait(1.1f), "fishing-rare");
    }

    static void Escape(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        // Nobody holds the reel in this scene. The first shot waits for the text that tells of
        // five seconds left, and the second for the battle to end by itself.
        album.Shoot(game.Tap("釣り").TapFish().WaitForBite().WaitFor("残り5秒", within: 15).Wait(0.3f), "fishing-hurry");
        album.Shoot(game.WaitUntil(() => !fish_battle_box_c.in_battle).Wait(0.25f), "fishing-escape");
    }

    static void Gathering(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding("茂み"));
        album.Shoot(game.Tap("採取").Tap("茂み").Wait(0.5f), "gather-1-spot");
        album.Shoot(game.Tap("取る", settle: 0.12f), "gather-2-pull");
        album.Shoot(game.Wait(1.4f), "gather-3-new");
        game.Land();
        album.Shoot(game.Wait(0.4f), "gather-4-got");
    }

    static void Tools(Album album)
    {
        // The right side is read before anything is assigned, so each figure moves by one from
        // what the level 13 save holds. sao and esa go down, which leaves room for the two
        // upgrades below; tate goes up, and the last shot is of a locked bucket.
        using var game = HeadlessGame.Start(Saves.PlayedTo(13).With(() => (my.sao, my.esa, my.tate) = (my.sao - 1, my.esa - 1, my.tate + 1)));
        album.Shoot(game.Tap("釣り").Tap("釣り具"), "tool-1-rod");
        album.Shoot(game.Tap("upgrade_button", settle: 1.8f), "tool-2-rod-upgrade");
        album.Shoot(game.Wait(1.4f), "tool-3-rod-upgraded");
        // The story that follows an upgrade is heard out first, so that the next tap reaches the
        // tabs.
        game.HearOutStory();
        album.Shoot(game.Tap("ルアー"), "tool-4-lure");
        album.Shoot(game.Tap("upgrade_button", settle: 2.3f), "tool-5-lure-upgrade");
        game.HearOutStory();
        album.Shoot(game.Tap("バケツ"), "tool-6-bucket-locked");
    }
}
