using Mizube.Harness;
using SkiaSharp;

namespace Mizube.Lab;

/// <summary>Measures what the engine adds to a frame: the floor scene stepped and drawn through it, beside bare Skia calls.</summary>
static class FloorBench
{
    const double MaxRatio = 1.3;

    /// <summary>The mean difference of a colour channel, of 255, that filtering and the weight of the letters account for.</summary>
    const double MaxDifference = 4;

    public static bool Run()
    {
        var stage = FloorScene.Build(new Host { Log = new MemoryLog(), Store = new MemoryStore() });
        using var window = FloorScene.OpenWindow();
        using var renderer = new Renderer(waitsForPictures: true);
        using var bare = new BareFloor();

        void ThroughEngine(SKCanvas canvas, int width, int height)
        {
            stage.Step();
            renderer.Draw(stage, canvas, width, height);
        }

        var difference = Shot(bare.Draw).Zip(Shot(ThroughEngine), (a, b) => Math.Abs(a - b)).Average();
        var times = FrameTimes.Measure(window, bare.Draw, ThroughEngine);
        var ratio = times[1].Median / times[0].Median;

        Console.WriteLine($"floor: {window.PixelSize.Width}x{window.PixelSize.Height}, drawn with {window.DrawnWith}");
        Console.WriteLine($"  bare Skia: {times[0]}\n  engine:    {times[1]}");
        return Target.Check(difference <= MaxDifference, $"the two pictures differ by {difference:F1} of 255 (at most {MaxDifference})")
            & Target.Check(ratio <= MaxRatio, $"the engine takes {ratio:F2} times as long (at most {MaxRatio})");
    }

    static byte[] Shot(Action<SKCanvas, int, int> scene)
    {
        using var bitmap = new SKBitmap(FloorScene.Width, FloorScene.Height);
        using var canvas = new SKCanvas(bitmap);
        scene(canvas, bitmap.Width, bitmap.Height);
        return bitmap.Bytes;
    }
}
