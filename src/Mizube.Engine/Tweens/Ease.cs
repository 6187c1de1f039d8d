namespace Mizube.Engine;

/// <summary>The standard easing curves. The default is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    OutCubic,
    OutQuart,
    OutExpo,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
