using SkiaSharp;

namespace Mizube.Engine;

/// <summary>Draws a stage, the world and then the UI, on any Skia canvas.</summary>
/// <param name="waitsForPictures">Whether a frame shows every picture however long the first drawing of them takes, as a screenshot must.</param>
public sealed class Renderer(bool waitsForPictures = false) : IDisposable
{
    readonly Painter painter = new();
    readonly Compositor compositor = new(waitsForPictures);

    /// <summary>Whether the last frame had all its pictures.</summary>
    public bool WasWhole => compositor.WasWhole;

    public void Draw(Stage stage, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        painter.Begin(Viewport.Fit(pixelWidth, pixelHeight), stage.Camera);
        painter.Figures.DrawWorld(stage.Root);
        DrawWidget(stage.Canvas, new(Matrix4x4.Identity, Color.White, Shading.Unlit, IsFlat: true, OnCanvas: true));
        compositor.Draw(painter.Marks, canvas, painter.Clip);
    }

    public void Dispose() => compositor.Dispose();

    void DrawWidget(Widget widget, in Placement parent)
    {
        if (!widget.ActiveInScene || widget.Alpha <= 0)
            return;
        var placement = parent.Into(widget) with { Color = Color.White.WithAlpha(parent.Color.A * Math.Min(widget.Alpha, 1)) };
        var fromTopLeft = Matrix4x4.CreateScale(1, -1, 1) with { Translation = new(widget.LocalRect.At(Align.TopLeft), 0) };
        if (!painter.PlaceOnCanvas(fromTopLeft * placement.Matrix))
            return;
        var outerClip = painter.Clip;
        if (widget.Clips)
            painter.ClipTo(SKRect.Create(widget.Width, widget.Height));
        widget.Draw(painter, placement.Color.A);
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
                DrawWidget(child, placement);
            else
                painter.Figures.DrawOnCanvas(widget.Children[i], placement);
        }
        painter.Clip = outerClip;
    }
}
