using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>The native window: portrait, resizable, drawn at the display's own resolution.</summary>
public sealed unsafe class Window : IDisposable
{
    const string Title = "水辺の王子 - Mizube", IconPicture = "cg/app_icon";
    const string NoDisplay = "there is no display to open a window on; start the game from a desktop session";
    const int AspectWidth = 9, AspectHeight = 16, SmallestScale = 20, IconPixels = 128;

    /// <summary>
    /// What Skia may keep of the letters drawn so far. With its default, the outlines of the kanji of every list seen take more memory
    /// than the lists' pictures; the letters on screen are kept as pixels on the card all the same.
    /// </summary>
    const long LetterCacheBytes = 512 << 10;

    /// <summary>The share of the desktop that a new window may fill; the rest is for its frame.</summary>
    const float DesktopShare = 0.9f;

    const SDL_WindowFlags Kind = (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
    const SDL_WindowFlags OutOfSight = (SDL_WindowFlags)(SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED | SDL_WINDOW_HIDDEN);

    readonly IScreen screen;

    /// <param name="size">By default, as large as the display has room for.</param>
    /// <param name="vsync">Off to measure how fast frames can be drawn.</param>
    public Window(SKSizeI? size = null, bool vsync = true)
    {
        NativeHeap.KeepSmall();
        SKGraphics.SetFontCacheLimit(LetterCacheBytes);
        StartVideo();
        var wanted = size ?? FitToDisplay();

        GlScreen.AskForBuffers();
        Handle = Create(wanted, Kind | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlScreen.TryCreate(Handle, vsync) is { } gl)
        {
            screen = gl;
        }
        else
        {
            SDL_DestroyWindow(Handle);
            Handle = Create(wanted, Kind);
            if (Handle is null || SDL_GetWindowSurface(Handle) is null)
                throw new StartupException($"cannot open a window: {SDL_GetError()}", RefusalWords.NoWindow);
            screen = new CpuScreen(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, AspectWidth * SmallestScale, AspectHeight * SmallestScale);
        SetIcon();
        SDL_ShowWindow(Handle);
    }

    /// <summary>"OpenGL" or "CPU".</summary>
    public string DrawnWith => screen.Name;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public Viewport Viewport => Viewport.Fit(PixelSize.Width, PixelSize.Height);

    /// <summary>Pixels per unit of the window's coordinates, in which the mouse is reported: 2 on many HiDPI displays.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsOutOfSight => (SDL_GetWindowFlags(Handle) & OutOfSight) != 0;

    internal SDL_Window* Handle { get; }

    /// <summary>Hands a page to the system's browser, as one argument and through no shell.</summary>
    public static void Browse(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Info($"cannot open {page}: {SDL_GetError()}");
    }

    /// <summary>Shows one frame; <paramref name="paint"/> gets the canvas and its width and height in pixels.</summary>
    public void Show(Action<SKCanvas, int, int> paint)
    {
        var size = PixelSize;
        var canvas = screen.Begin(size.Width, size.Height);
        using (new SKAutoCanvasRestore(canvas))
            paint(canvas, size.Width, size.Height);
        screen.Present();
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata("Mizube", null, "mizube");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Looking for a Wayland that is not there prints complaints of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException(NoDisplay, RefusalWords.NoDisplay);
    }

    static SKSizeI FitToDisplay()
    {
        SDL_Rect desktop;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Math.Max(SmallestScale, (int)(DesktopShare * Math.Min((float)desktop.w / AspectWidth, (float)desktop.h / AspectHeight)))
            : 2 * SmallestScale;
        return new(AspectWidth * scale, AspectHeight * scale);
    }

    static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags) => SDL_CreateWindow(Title, size.Width, size.Height, flags);

    void SetIcon()
    {
        using var svg = new SKSvg();
        if (!Content.HasPicture(IconPicture) || svg.Load(Content.File(IconPicture, ".svg")) is not { } picture)
            return;

        using var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconPixels / picture.CullRect.Width);
        canvas.DrawPicture(picture);

        var icon = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
