using System.Numerics;

namespace Mizube.Desktop.Tests;

/// <summary>An input method that notes what it was asked to do, and nothing of where it was placed; each place is news when it is told so.</summary>
sealed class RecordingInputMethod : IInputMethod
{
    public List<string> Calls { get; } = [];

    public void Start() => Calls.Add("start");

    public void Stop() => Calls.Add("stop");

    public void Drop() => Calls.Add("drop");

    public bool PlaceIsNews { get; set; }

    public bool Place(Area field, Vector2 candidates) => PlaceIsNews;

    public void Settle() => Calls.Add("settle");
}
