namespace Mizube.Game;

/// <summary>Rocks a plant about its foot. The wind crosses the place, so neighbours bend one after another.</summary>
public sealed class sway_c(float degrees, float seconds) : Component
{
    float rest;

    protected override void OnCreate() => rest = Node.Roll;

    protected override void OnFrame() =>
        Node.Roll = rest + degrees * MathF.Sin(MathF.Tau * Clock.Time / seconds - Node.LocalPosition.X - Node.LocalPosition.Z);
}
