/*
 * Presses two things at almost the same time, or one while another is under way, and compares the
 * modes in `my` and the camera with what the first action alone would give. `Point` turns a
 * target's name into a place on the screen; the tests then press there directly, since a fish or a
 * shelf is no button that could be tapped by name.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

/// <summary>A second finger that comes down while one screen is opening must not start another.</summary>
public class SecondFingerTests
{
    /// <summary>
    /// Not names of buttons, but keys that `Point` resolves to places in the scene.
    /// </summary>
    const string Fish = "fish", Shelf = "shelf";

    [Theory]
    [InlineData("button_kigae", "button_tento")]
    [InlineData("button_kigae", "button_setting")]
    [InlineData(Fish, "button_campaign")]
    [InlineData(Fish, "button_mail")]
    public void Only_the_first_of_two_presses_opens_its_screen(string first, string second)
    {
        // Each call plays a fresh game; the second press must leave no trace in any mode.
        Assert.Equal(After(first), After(first, second));

        static object After(params string[] targets)
        {
            using var game = HeadlessGame.Start(Saves.Middle).Tap("釣り").Wait(2);
            // `ToList` finds all points before the first press, which may already hide the second
            // target. `Index` numbers them as fingers.
            foreach (var (finger, point) in targets.Select(target => Point(game, target)).ToList().Index())
                game.Stage.Pointers.Press(finger, point);
            game.Wait(1);
            return (my.game_mode, my.sel_group, my.tento_mode, my.option_mode, my.campaign_mode, my.mail_log_mode, my.man_tap_mode);
        }
    }

    [Fact]
    public void No_cast_starts_behind_the_panel_of_another_player()
    {
        using var game = HeadlessGame.Start(Saves.Middle).Tap("釣り").Wait(2);
        man_box_d.man_on("はなこ", 1, my.outfit());
        game.Wait(1).TapFisher("はなこ");
        game.Pond.ForEach(fish => fish.a());
        Assert.Equal((1, tgame_mode.fish1_point_select), (my.man_tap_mode, my.game_mode));

        // With the panel closed the same kind of tap does cast, so it was the panel that held it
        // back.
        game.Tap("とじる", settle: 1).TapFish();
        Assert.Equal(tgame_mode.fish2_lod_go, my.game_mode);
    }

    [Fact]
    public void A_shelf_tapped_during_a_walk_gives_the_camera_back_to_where_the_walk_ends()
    {
        // The short settling time leaves the walk unfinished when the shelf is tapped.
        using var game = HeadlessGame.Start(Saves.Early).TapEntry("採取").TapEntry("茂み").Wait(1).Tap("menu,0", settle: 0.1f);
        game.TapAt(Point(game, Shelf), settle: 2);
        Assert.Equal(1, my.tana_tap_mode);
        game.Tap("もどる", settle: 1);
        // The camera must not return to the spot on the way where the shelf was tapped.
        Assert.Equal(Camera.Home, Scene.Camera.Position);
    }

    static Vector2 Point(HeadlessGame game, string target) => target switch
    {
        Fish => game.Pond.First(fish => fish.enabled_on).fish_state.ScreenRect.Centre,
        Shelf => Scene.Camera.WorldToScreen(shelves.stand(0).Position + Camera.Up * 0.5f),
        _ => game.Pressable(target)!.ScreenRect.Centre,
    };
}
