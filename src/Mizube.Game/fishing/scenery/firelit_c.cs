namespace Mizube.Game;

/// <summary>Keeps a figure in warm firelight through the night, so that the player's face is never blue.</summary>
public sealed class firelit_c(Figure figure) : night_switch_c
{
    static readonly Color firelight = Color.Hex(0xF5DCCB);

    protected override void hour_turned() =>
        (figure.Shading, figure.Color) = burning ? (Shading.Unlit, firelight) : (Shading.Lit, Color.White);
}
