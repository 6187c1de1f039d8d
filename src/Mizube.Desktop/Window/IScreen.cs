using SkiaSharp;

namespace Mizube.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>What draws, for the log.</summary>
    string Name { get; }

    /// <summary>The canvas of the next frame, of that size in pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
