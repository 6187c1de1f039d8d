/*
 * Takes each recipe through rendering, WAV encoding and a printed line of measurements, one clip
 * at a time, so an exception ends the run but leaves earlier clips written.
 */
namespace Mizube.Lab;

/// <summary>Writes every sound effect and the music into content/ as WAV files, and lists what each measures.</summary>
static class SoundsCommand
{
    public static int Run(string[] _)
    {
        foreach (var effect in Effects.All)
            Write("se", effect);
        Write("bgm", Waltz.Recipe);
        return 0;
    }

    static void Write(string folder, Recipe recipe)
    {
        var (path, clip) = ($"{folder}/{recipe.Name}", recipe.Render());
        Directory.CreateDirectory(Path.Combine(Content.Root, folder));
        WriteWav(Content.File(path, ".wav"), clip);
        // Measured on the rendered clip, so loudness reads below the recipe's figure where the
        // peak ceiling held the gain down.
        Console.WriteLine(FormattableString.Invariant(
            $"{path,-22}{clip.Seconds,6:F2} s   loudness {Recipe.LoudnessOf(clip):F1} dB   peak {20 * Math.Log10(clip.Peak):F1} dB"));
    }

    static void WriteWav(string file, Signal clip)
    {
        // The types matter: BinaryWriter picks the field width from them, two bytes for short and
        // four for int.
        const short pcm = 1, channels = 1, frameBytes = sizeof(short), bits = 16;
        const int formatBytes = 16, headerBytes = 36;
        var dataBytes = clip.Samples.Length * frameBytes;
        using var wav = new BinaryWriter(File.Create(file));
        wav.Write("RIFF"u8);
        // RIFF counts what follows this field: 36 = 4 (WAVE) + 24 (format chunk) + 8 (data
        // header).
        wav.Write(headerBytes + dataBytes);
        wav.Write("WAVEfmt "u8);
        wav.Write(formatBytes);
        wav.Write(pcm);
        wav.Write(channels);
        wav.Write(Signal.Rate);
        wav.Write(Signal.Rate * frameBytes);
        wav.Write(frameBytes);
        wav.Write(bits);
        wav.Write("data"u8);
        wav.Write(dataBytes);
        // Render holds peaks to 0.6, about 19660 here, so the cast has room.
        foreach (var sample in clip.Samples)
            wav.Write((short)Math.Round(sample * short.MaxValue));
    }
}
