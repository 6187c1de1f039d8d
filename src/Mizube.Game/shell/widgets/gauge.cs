namespace Mizube.Game;

/// <summary>A bar that fills from the left. Size it first, then set its share.</summary>
public sealed class gauge : Plate
{
    const float rim = 2;

    public gauge(string name, Color color) : base(name, theme.deep, radius: 99) =>
        fill = Add(new Plate("fill", color, radius: 99)).At(Align.Left, rim);

    public Plate fill { get; }

    /// <summary>From 0 to 1.</summary>
    public float share
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            fill.Sized((Width - rim * 2) * field, Height - rim * 2);
        }
    }
}
