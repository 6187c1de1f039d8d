/*
 * Skia draws into an SDL surface's memory, which Begin sizes to the frame and Present copies to
 * the window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
sealed unsafe class CpuScreen(SDL_Window* window) : IScreen
{
    SDL_Surface* pixels;
    SKSurface? surface;

    public string Name => "CPU";

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || pixels->w != width || pixels->h != height)
        {
            Dispose();
            pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // Bgra8888 matches the byte order of XRGB8888 on little-endian machines.
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
        }
        return surface.Canvas;
    }

    public void Present()
    {
        // Asked for in each frame, because resizing the window invalidates its surface.
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // Skia's surface goes first, as it points into the memory SDL frees next.
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
