using SkiaSharp;

namespace Mizube.Engine.Tests;

/// <summary>Whatever the compositor keeps from frame to frame, each frame must look as if it were drawn afresh.</summary>
public sealed class CompositorTests
{
    const int Width = 160, Height = 288, Frames = 240, Rounding = 8;

    /// <summary>Plates that stand still, drift, fade and come and go, above and below each other and across the edges of the view.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kept_frame_matches_a_fresh_one(int seed)
    {
        var random = new Random(seed);
        var plates = Enumerable.Range(0, 40).Select(_ => Plate.Random(random)).ToList();
        using var run = new Run();
        for (var frame = 0; frame < Frames; frame++)
        {
            foreach (var plate in plates)
                plate.Step(random);
            run.Draw(frame, [.. plates.Where(plate => plate.IsShown).Select(plate => plate.Mark(Run.View))]);
        }
    }

    /// <summary>Two see-through plates that have long stood still over something that moves change places, and nothing else.</summary>
    [Fact]
    public void Still_marks_that_change_places_are_drawn_in_their_new_order()
    {
        Mark Plate(float left, SKColor color) => new(MarkKind.Plate, SKRect.Create(left, 40, 60, 60), color) { Space = SKMatrix.Identity, Clip = Run.View };
        var (red, blue) = (Plate(30, new(220, 40, 40, 140)), Plate(50, new(40, 60, 220, 140)));
        using var run = new Run();
        for (var frame = 0; frame < 60; frame++)
        {
            var mover = Plate(20 + frame % 20, SKColors.Gold);
            run.Draw(frame, frame < 45 ? [mover, red, blue] : [mover, blue, red]);
        }
    }

    /// <summary>Draws frames with one compositor, and each of them with a new one too, which must give the same pixels.</summary>
    sealed class Run : IDisposable
    {
        public static readonly SKRectI View = SKRectI.Create(Width, Height);

        readonly Compositor kept = new(waitsForPictures: true);
        readonly SKBitmap keptPixels = new(Width, Height);
        readonly SKCanvas keptCanvas;

        public Run() => keptCanvas = new(keptPixels);

        public void Draw(int frame, Mark[] marks)
        {
            kept.Draw(marks.ToArray(), keptCanvas, View);

            using var fresh = new Compositor(waitsForPictures: true);
            using var freshPixels = new SKBitmap(Width, Height);
            using var freshCanvas = new SKCanvas(freshPixels);
            fresh.Draw(marks, freshCanvas, View);

            var worst = keptPixels.Bytes.Zip(freshPixels.Bytes, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst <= Rounding, $"frame {frame} is off by {worst}");
        }

        public void Dispose()
        {
            keptCanvas.Dispose();
            keptPixels.Dispose();
            kept.Dispose();
        }
    }

    sealed class Plate
    {
        SKRect box;
        SKColor color;
        bool moves;
        float radius;
        Vector2 drift;

        public bool IsShown { get; private set; } = true;

        public static Plate Random(Random random)
        {
            var (width, height) = (random.Next(4, 90), random.Next(4, 90));
            return new()
            {
                box = SKRect.Create(random.Next(-20, Width), random.Next(-20, Height), width, height),
                color = new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)(random.Next(3) == 0 ? random.Next(40, 255) : 255)),
                moves = random.Next(3) != 0,
                radius = random.Next(0, 12),
            };
        }

        /// <summary>A third never move; the rest rest a while, then drift, fade or vanish for a while.</summary>
        public void Step(Random random)
        {
            if (!moves)
                return;
            if (random.Next(40) == 0)
                drift = random.Next(3) == 0 ? Vector2.Zero : new(random.NextSingle() * 3 - 1.5f, random.NextSingle() * 3 - 1.5f);
            if (random.Next(150) == 0)
                IsShown = !IsShown;
            if (random.Next(90) == 0)
                color = color.WithAlpha((byte)random.Next(60, 256));
            box.Offset(drift.X, drift.Y);
        }

        public Mark Mark(SKRectI view) => new(MarkKind.Plate, box, color) { Space = SKMatrix.Identity, Clip = view, Edge = radius };
    }
}
