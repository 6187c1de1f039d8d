/*
 * Times a full tent and then the crowded camp at each place, every screen against a fresh
 * BareFloor in one shared window. Holds takes turns between the two scenes and checks both the
 * ratio of the medians and the slowest frames.
 */
using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>The busiest screens, stepped and drawn in the real window in turns with the floor scene.</summary>
static class FrameBench
{
    const double MaxRatio = 2, MaxSlowFrame = 16.6;

    public static bool Run()
    {
        using var window = FloorScene.OpenWindow();
        Console.WriteLine($"frames: {window.PixelSize.Width}x{window.PixelSize.Height}, drawn with {window.DrawnWith}");

        using var camper = HeadlessGame.Start(Saves.Camper.WithFullTent()).EnterTent();
        var met = Holds(window, camper, $"a tent with {camper.Pieces.Count} pieces");
        foreach (var (i, place) in tplace.all.Index())
        {
            using var camp = new CrowdedCamp(my.map_names[i]);
            // The plain & evaluates both sides, so a miss does not keep later screens from being
            // measured.
            met &= Holds(window, camp.Game, $"the crowded {place.cg} at night with a list open");
        }
        return met;
    }

    static bool Holds(Window window, HeadlessGame game, string screen)
    {
        using var renderer = new Renderer();
        using var bare = new BareFloor();
        var times = FrameTimes.Measure(window, bare.Draw, (canvas, width, height) =>
        {
            // Stepping belongs to the timed scene, so the game's logic counts as well as the
            // drawing.
            game.Step();
            renderer.Draw(game.Stage, canvas, width, height);
        });

        // A frame with pictures missing is cheaper than a real one, so its times are not judged.
        if (!renderer.WasWhole)
            return Target.Check(false, $"{screen}: pictures were still lacking");

        var (ratio, slow) = (times[1].Median / times[0].Median, times[1].Percentile(0.99));
        Console.WriteLine($"  {screen}: {times[1]} (floor: {times[0]})");
        return Target.Check(ratio <= MaxRatio, $"{ratio:F2} times the floor's frame (at most {MaxRatio})")
            & Target.Check(slow < MaxSlowFrame, $"99 frames of 100 take {slow:F1} ms or less (under {MaxSlowFrame})");
    }
}
