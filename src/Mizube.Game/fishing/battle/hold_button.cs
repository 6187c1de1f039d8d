namespace Mizube.Game;

/// <summary>A round button that works for as long as it is held, and sinks in and flickers meanwhile.</summary>
public sealed class hold_button : Image
{
    readonly Plate light;

    public hold_button(string name, Picture picture, Action down, Action up) : base(name, picture)
    {
        (OnPress, OnRelease) = (_ => down(), up);
        light = Add(new Plate("light", Color.White, radius: 999) { Alpha = 0 }).Fill(8);
    }

    public bool greyed
    {
        set => Color = value ? Color.Grey(0.5f) : Color.White;
    }

    /// <summary>One step of the flicker.</summary>
    public void show_held(bool held) => (light.Alpha, Scale) = (held && light.Alpha == 0 ? 0.3f : 0, new(held ? 0.94f : 1));
}
