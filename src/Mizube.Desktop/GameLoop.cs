using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>Runs a stage in the window: events in, sixty steps a second, frames out.</summary>
public sealed class GameLoop(Window window, Stage stage, QuitSignals signals)
{
    /// <summary>The log's line for the first frame that lacks no picture.</summary>
    public const string FirstWholeFrame = "the first whole frame is shown";

    /// <summary>Out of sight nothing is drawn, and the steps are taken in batches this far apart.</summary>
    const int DozeMilliseconds = 200;

    readonly PointerInput pointers = new(window, stage.Pointers);
    readonly TextInput text = new(new SdlInputMethod(window), stage.Keyboard);

    /// <summary>Returns when the player closes the window, or the system asks the game to end.</summary>
    public void Run()
    {
        using var renderer = new Renderer();
        Action<SKCanvas, int, int> paint = (canvas, width, height) => renderer.Draw(stage, canvas, width, height);
        var pacer = new FramePacer(TimeProvider.System);
        var wasWhole = false;
        while (HandleEvents())
        {
            for (var steps = pacer.TakeDueSteps(); steps > 0; steps--)
                stage.Step();
            text.FollowFocus();

            if (window.IsOutOfSight)
            {
                SDL_Delay(DozeMilliseconds);
                continue;
            }
            window.Show(paint);
            if (!wasWhole && (wasWhole = renderer.WasWhole))
                Log.Info(FirstWholeFrame);
            SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
        }
    }

    /// <summary>False when it is time to quit.</summary>
    unsafe bool HandleEvents()
    {
        if (signals.Received is { } signal)
        {
            Log.Info($"ending on {signal}");
            return false;
        }
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            pointers.Handle(e);
            text.Handle(e);
        }
        return true;
    }
}
