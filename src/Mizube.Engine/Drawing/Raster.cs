using SkiaSharp;

namespace Mizube.Engine;

/// <summary>A picture as pixels of one size.</summary>
internal sealed record Raster(SKImage Image, Outline Outline);
