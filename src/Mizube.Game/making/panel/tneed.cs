namespace Mizube.Game;

/// <summary>Whether a recipe's requirements are met, or else which one falls short.</summary>
public enum tneed
{
    ok,
    lv,
    skill,
    gold,
    star,
    sozai,
}
