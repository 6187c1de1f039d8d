/*
 * Draws the floor scene with direct Skia calls, as the baseline that the benches divide their own
 * times by. The field initialisers and the constructor rasterise the pictures and prepare matrices
 * and text, so Draw merely sets matrices and issues draw calls. Layout comes from FloorScene,
 * which the engine's version uses too, so the two pictures can be compared.
 */
using SkiaSharp;
using Svg.Skia;
using static Mizube.Lab.FloorScene;

namespace Mizube.Lab;

/// <summary>The floor scene in bare Skia calls, with all that can be worked out beforehand done: the least that a frame can cost.</summary>
sealed class BareFloor : IDisposable
{
    /// <summary>
    /// DrawText places text by its baseline, taken to lie 0.87 of the font size below the row's
    /// top: 12 + 22 × 0.87 = 31.14 units for row 0.
    /// </summary>
    const float PixelsPerUnit = Width / Scene.Width, Baseline = 0.87f;
    const int GroundPixels = 2048, SpritePixels = 64;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKColor Backdrop = new(0x10, 0x22, 0x2A);

    readonly (SKImage Image, SKRect Box) ground = Rasterise(GroundPicture, GroundPixels), sprite = Rasterise(SpritePicture, SpritePixels);
    /// <summary>
    /// The ground lies flat: its picture's right is +X and its down is -Z.
    /// </summary>
    readonly SKMatrix groundMatrix = Perspective(Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ);
    readonly SKMatrix[] spriteMatrices = new SKMatrix[Sprites];
    readonly SKTextBlob[] rows = new SKTextBlob[Rows];
    readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    int frame;

    public BareFloor()
    {
        for (var i = 0; i < Sprites; i++)
        {
            var facing = Perspective(SpritePosition(i), Vector3.UnitX * SpriteScale, -Camera.Up * SpriteScale);
            // A sprite faces the camera, so its depth is the same all over and the perspective
            // terms vanish; scale and translation are enough.
            spriteMatrices[i] = SKMatrix.CreateScaleTranslation(facing.ScaleX, facing.ScaleY, facing.TransX, facing.TransY);
        }
        using var face = SKTypeface.FromFamilyName(Fonts.Family);
        using var font = new SKFont(face, FontSize * PixelsPerUnit) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        for (var row = 0; row < Rows; row++)
            rows[row] = SKTextBlob.Create(RowText(row), font)!;
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        // Counted before drawing, so the first frame already turns sprite i by i + 2 degrees.
        frame++;
        canvas.Clear(Backdrop);
        canvas.SetMatrix(groundMatrix);
        canvas.DrawImage(ground.Image, ground.Box, Smooth);
        for (var i = 0; i < Sprites; i++)
        {
            canvas.SetMatrix(spriteMatrices[i]);
            canvas.RotateDegrees(-(i + frame * DegreesPerFrame));
            canvas.DrawImage(sprite.Image, sprite.Box, Smooth);
        }
        // The text is placed in pixels and would otherwise inherit the last sprite's matrix.
        canvas.ResetMatrix();
        for (var row = 0; row < Rows; row++)
            canvas.DrawText(rows[row], Margin * PixelsPerUnit, (Margin + row * RowPitch + FontSize * Baseline) * PixelsPerUnit, ink);
    }

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[ground.Image, sprite.Image, ink, .. rows])
            owned.Dispose();
    }

    /// <summary>From a picture's units to pixels, for a plane through a world point with those two axes, seen from the camera's home.</summary>
    static SKMatrix Perspective(Vector3 origin, Vector3 right, Vector3 down)
    {
        // Dividing by the origin's depth makes the matrix's last element 1, so the origin must not
        // lie at depth zero.
        var at = Project(origin - Camera.Home);
        var (x, y) = (Project(right / Figure.PictureUnits) / at.Z, Project(down / Figure.PictureUnits) / at.Z);
        return new(x.X, y.X, at.X / at.Z, x.Y, y.Y, at.Y / at.Z, x.Z, y.Z, 1);

        static Vector3 Project(Vector3 offset)
        {
            // A 60 degree vertical view: 480 / tan 30° is a focal length of about 831 pixels. The
            // result is left undivided by depth, which keeps it linear and lets axes and origin be
            // projected separately.
            var (focal, depth) = (Height / 2 / MathF.Tan(MathF.PI / 6), Vector3.Dot(offset, Camera.Forward));
            return new(Width / 2 * depth + offset.X * focal, Height / 2 * depth - Vector3.Dot(offset, Camera.Up) * focal, depth);
        }
    }

    static (SKImage, SKRect) Rasterise(string path, int width)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Content.File(path, ".svg"))!;
        var scale = width / picture.CullRect.Width;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)(picture.CullRect.Height * scale), SKColorType.Rgba8888));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);

        var bounds = Picture.Load(path).Bounds;
        var (min, max) = (bounds.Min * Figure.PictureUnits, bounds.Max * Figure.PictureUnits);
        // World heights grow upwards and picture heights downwards, so the signs flip and the
        // maximum becomes the top edge.
        return (surface.Snapshot(), new(min.X, -max.Y, max.X, -min.Y));
    }
}
