using SkiaSharp;

namespace Mizube.Engine;

/// <summary>Draws a stage, the world and then the UI, on any Skia canvas.</summary>
public sealed class Renderer : IDisposable
{
    static readonly SKColor Bars = new(0x10, 0x22, 0x2A);

    readonly Painter painter = new();

    /// <param name="waitsForPictures">Whether a frame shows every picture however long the first drawing of them takes, as a screenshot must.</param>
    public Renderer(bool waitsForPictures = false) =>
        painter.Rasters.Budget = waitsForPictures ? TimeSpan.MaxValue : TimeSpan.FromMilliseconds(12);

    public void Draw(Stage stage, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        var viewport = Viewport.Fit(pixelWidth, pixelHeight);
        canvas.Clear(Bars);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(viewport.TopLeft.X, viewport.TopLeft.Y, Scene.Width * viewport.Scale, Scene.Height * viewport.Scale));
        painter.Begin(canvas, viewport, stage.Camera);
        painter.Figures.DrawWorld(stage.Root);
        DrawWidget(stage.Canvas, canvas, new(Matrix4x4.Identity, Color.White, Shading.Unlit, IsFlat: true, OnCanvas: true));
        canvas.Restore();
    }

    public void Dispose() => painter.Dispose();

    void DrawWidget(Widget widget, SKCanvas canvas, in Placement parent)
    {
        if (!widget.ActiveInScene || widget.Alpha <= 0)
            return;
        var placement = parent.Into(widget) with { Color = Color.White.WithAlpha(parent.Color.A * Math.Min(widget.Alpha, 1)) };
        var fromTopLeft = Matrix4x4.CreateScale(1, -1, 1) with { Translation = new(widget.LocalRect.At(Align.TopLeft), 0) };
        if (!painter.PlaceOnCanvas(fromTopLeft * placement.Matrix))
            return;
        if (widget.Clips)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(widget.Width, widget.Height));
        }
        widget.Draw(painter, placement.Color.A);
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
                DrawWidget(child, canvas, placement);
            else
                painter.Figures.DrawOnCanvas(widget.Children[i], placement);
        }
        if (widget.Clips)
            canvas.Restore();
    }
}
