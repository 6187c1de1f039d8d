/*
 * Switches the settings screen on and off through show_settings alone, so that option_mode, the
 * sound and the screen's visibility change together.
 */
namespace Mizube.Game;

/// <summary>The gear, which opens the settings screen.</summary>
public sealed class button_setting_c() : side_button_c("button_setting")
{
    public static void build(Widget canvas) => build(canvas, new button_setting_c(), "button_setting", Align.TopRight, row: 1, "cg/icon_gear", "設定");

    public static void back_button_click() => show_settings(false);

    protected override void on_press() => show_settings(true);

    static void show_settings(bool shown)
    {
        my.option_mode = shown ? 1 : 0;
        audio_d.play_oldSE("pop");
        // Switching the node on runs option_box_c.OnEnable, which hides the save move.
        option_box_d.Node.Active = shown;
    }
}
