namespace Mizube.Game;

/// <summary>Where a picture of the scenery glows at night, measured from its foot.</summary>
public sealed record tlamp(float x, float y, float radius, int rgb = 0xFFC870);
