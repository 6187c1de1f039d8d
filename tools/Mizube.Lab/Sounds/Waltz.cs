using static Mizube.Lab.Instruments;

namespace Mizube.Lab;

/// <summary>The castle's waltz: a flute's tune in C, a wistful middle in A minor for the music box, and the tune again for both.</summary>
static class Waltz
{
    const double Beat = 0.45;
    const double Bar = 3 * Beat;

    /// <summary>One bar: the tune, the bass on the first beat, the chord on the other two, and the strings' long note.</summary>
    sealed record Measure(string Tune, string Bass, string Chord, string Strings);

    static readonly Measure[] Question =
    [
        new("E5:2 G5", "C3", "G3+C4+E4", "E4"),
        new("C6:1.5 B5:0.5 G5", "E2", "G3+B3+E4", "G4"),
        new("A5:2 F5", "F2", "A3+C4+F4", "F4"),
        new("G5:2.5", "C3", "G3+C4+E4", "E4"),
        new("F5:2 A5", "D3", "A3+D4+F4", "D4"),
        new("D5:1.5 E5:0.5 F5", "G2", "G3+B3+F4", "B3"),
        new("E5 D5 C5", "A2", "A3+C4+E4", "C4"),
        new("D5:2 G4:0.8", "G2", "G3+B3+D4", "B3"),
    ];

    static readonly Measure[] Answer =
    [
        new("E5:2 G5", "C3", "G3+C4+E4", "E4"),
        new("C6:1.5 D6:0.5 E6", "Bb2", "G3+C4+E4", "G4"),
        new("D6 C6 A5", "A2", "A3+C4+F4", "F4"),
        new("Ab5:2 C6", "Ab2", "Ab3+C4+F4", "F4"),
        new("G5:1.5 E5:0.5 C5", "G2", "G3+C4+E4", "E4"),
        new("F5 E5 D5", "G2", "G3+B3+F4", "B3"),
        new("C5:4", "C3", "G3+C4+E4", "E4"),
        new("-:2 D5:0.8", "G2", "G3+C4+E4", "C4"),
    ];

    static readonly Measure[] Longing =
    [
        new("E5 A5 B5", "A2", "A3+C4+E4", "C4"),
        new("C6:2 A5", "E2", "A3+C4+E4", "E4"),
        new("B5:1.5 A5:0.5 G5", "E2", "G3+B3+E4", "G4"),
        new("E5:3", "B2", "G3+B3+E4", "G4"),
        new("C5 F5 G5", "F2", "A3+C4+F4", "A4"),
        new("A5:2 F5", "D3", "A3+D4+F4", "F4"),
        new("G5:1.5 F5:0.5 E5", "C3", "G3+C4+E4", "E4"),
        new("D5:2 B4", "E2", "G#3+D4+E4", "G#4"),
    ];

    static readonly Measure[] Homeward =
    [
        new("C5 E5 A5", "A2", "A3+C4+E4", "A4"),
        new("C6:2 B5", "G2", "A3+C4+E4", "E4"),
        new("A5 C6 E6", "F2", "A3+C4+F4", "F4"),
        new("D6:1.5 C6:0.5 A5", "D3", "A3+D4+F4", "F4"),
        new("G5:2 E5", "E3", "G3+C4+E4", "G4"),
        new("F#5 A5 C6", "D3", "A3+C4+F#4", "F#4"),
        new("B5:2 A5", "G2", "G3+B3+D4", "G4"),
        new("G5 F5 D5", "B2", "G3+D4+F4", "F4"),
    ];

    /// <summary>The order of the phrases, with the strength of each voice in them.</summary>
    static readonly (Measure[] Phrase, double Flute, double MusicBox, double Strings)[] Form =
    [
        (Question, 0.55, 0, 0),
        (Answer, 0.55, 0, 0.2),
        (Longing, 0, 1, 0.3),
        (Homeward, 0.2, 0.9, 0.35),
        (Answer, 0.55, 0.45, 0.3),
    ];

    public static readonly Recipe Recipe = new("QuietHarborWaltz", -20, Perform, LoopSeconds: Form.Sum(part => part.Phrase.Length) * Bar);

    static Signal Perform()
    {
        var bars = Form.SelectMany(part => part.Phrase.Select(bar =>
            Score.Play(Flute, Beat, bar.Tune) * part.Flute
            + Score.Play(MusicBox, Beat, bar.Tune) * part.MusicBox
            + Score.Play(Strings, Bar, bar.Strings) * part.Strings
            + Accompany(bar)));
        return Signal.Mix(bars.Select((bar, i) => (i * Bar, bar))).Room(0.25, 1.7);
    }

    // The second beat comes a touch early and the third is lighter: that is the lilt.
    static Signal Accompany(Measure bar)
    {
        var chord = Score.Play(Harp, Beat, bar.Chord).Fade(0.008, 0.1);
        return Score.Play(Bass, Beat, bar.Bass) * 0.55 + chord.At(0.96 * Beat) * 0.22 + chord.At(2 * Beat) * 0.16;
    }
}
