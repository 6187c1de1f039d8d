namespace Mizube.Game;

/// <summary>The side button that opens the clothes panel.</summary>
public sealed class button_kigae_c() : screen_button_c("button_kigae")
{
    protected override bool wanted => my.honahona_flug[my.sewing_flug] != 0;

    public static void build(Widget canvas) => build(canvas, new button_kigae_c(), "button_kigae", Align.TopLeft, 0, "cg/icon_fuku", "着替え");

    protected override void open() => menu_box_d.open_clothes();
}
