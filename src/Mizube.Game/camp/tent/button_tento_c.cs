namespace Mizube.Game;

/// <summary>The side button that leads into the player's own tent.</summary>
public sealed class button_tento_c() : screen_button_c("button_tento")
{
    const int tent = 4006;

    protected override bool wanted => my.item[tent].have != 0;

    public static void build(Widget canvas) => build(canvas, new button_tento_c(), "button_tento", Align.TopLeft, 1, "cg/icon_tent", "テント");

    protected override void open() => tento_box_d.tento_mode_my();
}
