namespace Mizube.Engine;

/// <summary>
/// One movement of a rig. Each track names a part by its path and gives values that are added to the part's resting pose,
/// spread evenly over the motion and joined smoothly; a single value is held.
/// </summary>
public sealed class Motion(string name, float seconds)
{
    internal enum Channel { X, Y, Roll, Width, Height }

    public string Name { get; } = name;

    /// <summary>A looping motion runs from its last values back to its first; any other holds its last.</summary>
    public bool Loops { get; init; }

    /// <summary>The motion that follows when this one has played.</summary>
    public string? Next { get; init; }

    internal float Seconds { get; } = seconds;

    internal List<(string Part, Channel Channel, float[] Values)> Tracks { get; } = [];

    public Motion X(string part, params float[] values) => Track(part, Channel.X, values);

    public Motion Y(string part, params float[] values) => Track(part, Channel.Y, values);

    public Motion Roll(string part, params float[] degrees) => Track(part, Channel.Roll, degrees);

    public Motion Width(string part, params float[] addedScale) => Track(part, Channel.Width, addedScale);

    public Motion Height(string part, params float[] addedScale) => Track(part, Channel.Height, addedScale);

    internal float Sample(float[] values, float time)
    {
        var place = Loops ? time / Seconds % 1 * values.Length : Math.Min(time / Seconds, 1) * (values.Length - 1);
        var index = (int)place;
        return float.Lerp(values[index % values.Length], values[(index + 1) % values.Length], Ease.InOutSine.At(place - index));
    }

    Motion Track(string part, Channel channel, float[] values)
    {
        Tracks.Add((part, channel, values));
        return this;
    }
}
