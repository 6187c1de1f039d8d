using System.Globalization;

namespace Mizube.Lab;

/// <summary>One note of an instrument, held for a time; those that are struck ring as long as they like.</summary>
delegate Signal Instrument(double pitch, double seconds);

/// <summary>
/// Plays written music. Notes stand apart by spaces: "F#5" lasts one beat, "C5+E5:1.5" is a chord of a beat and a half,
/// "-" is a rest, and "|" is a bar line for the reader's sake.
/// </summary>
static class Score
{
    const string Semitones = "C D EF G A B";

    public static Signal Play(Instrument instrument, double beat, string music)
    {
        var time = 0.0;
        List<(double, Signal)> notes = [];
        foreach (var word in music.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var seconds = beat * (parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
            if (parts[0] != "-")
                notes.AddRange(parts[0].Split('+').Select(note => (time, instrument(Pitch(note), seconds))));
            time += seconds;
        }
        return Signal.Mix(notes);
    }

    public static double Pitch(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var aboveA4 = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + accidental + 12 * (note[^1] - '4');
        return 440 * Math.Pow(2, aboveA4 / 12.0);
    }
}
