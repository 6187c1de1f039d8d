using SkiaSharp;

namespace Mizube.Game.Tests;

/// <summary>The renderer keeps what has not changed from frame to frame, which must never show.</summary>
public class DrawingTests
{
    const int Rounding = 8;

    /// <summary>The long run lets things come to rest and set off again behind and over each other.</summary>
    [Theory]
    [InlineData(270, 480, 4, 0.05f)]
    [InlineData(401, 333, 4, 0.05f)]
    [InlineData(270, 480, 45, 1 / 60f)]
    public void A_frame_that_follows_others_is_the_one_that_would_be_drawn_afresh(int width, int height, int frames, float seconds)
    {
        using var game = HeadlessGame.Start(Saves.Middle, at: "2026-06-01 22:00");
        Action[] scenes =
            [() => game.OpenMaking("料理"), () => game.OpenMaking("工作"), () => game.Back().Tap("button_setting"), () => game.Tap("戻る").EnterTent()];
        foreach (var enter in scenes)
        {
            enter();
            for (var frame = 0; frame < frames; frame++)
                game.Wait(seconds).Frame(width, height).Dispose();

            using var followed = game.Frame(width, height);
            using var kept = SKBitmap.FromImage(followed);
            using var fresh = new SKBitmap(kept.Info);
            using var canvas = new SKCanvas(fresh);
            using var renderer = new Renderer(waitsForPictures: true);
            renderer.Draw(game.Stage, canvas, width, height);
            Assert.InRange(kept.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Rounding);
        }
    }
}
