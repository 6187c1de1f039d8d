/*
 * Covers the whole canvas with a black plate, fades it out on start, then deactivates it once
 * fully faded.
 */
namespace Mizube.Game;

/// <summary>Fades the scene in from black.</summary>
public sealed class main_c : Component
{
    public static void build(Widget canvas) => canvas.Add(new Plate("panel_fade", Color.Black)).Fill().Attach(new main_c());

    protected override void OnStart()
    {
        Log.Info("GAME START");
        Widget.FadeTo(0, 1).OnDone(() => Widget.Active = false);
    }
}
