using System.Runtime.InteropServices;
using Mizube.Engine;

namespace Mizube.Game.Tests;

/// <summary>The shipped sound files, measured.</summary>
public class SoundTests
{
    /// <summary>The loops that the code plays and the music that the castle's chapters call for, each with its least length in seconds.</summary>
    public static IEnumerable<object[]> Loops =>
    [
        .. GameCode.Loops.Select(name => new object[] { $"se/{name}", 0.5 }),
        .. Enumerable.Range(0, int.MaxValue).Select(castle_script.chapter).TakeWhile(chapter => chapter.Count > 0).SelectMany(chapter => chapter)
            .Select(record => record.mes).Where(mes => mes.StartsWith("bgm,", StringComparison.Ordinal)).Distinct()
            .Select(cue => new object[] { cue.Replace(',', '/'), 45 }),
    ];

    [Fact]
    public void Every_effect_that_the_code_can_play_has_a_clean_clip_of_its_own()
    {
        HashSet<double> energies = [];
        Assert.NotEmpty(GameCode.Effects);
        Assert.All(GameCode.Effects, name =>
        {
            var (samples, _) = ReadClean($"se/{name}");
            Assert.All(new[] { samples[0], samples[^1] }, edge => Assert.InRange(edge, -0.001, 0.001));
            Assert.True(energies.Add(samples.Sum(sample => sample * sample)), "a copy of another clip");
        });
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_up_without_a_click_or_a_gap(string path, double leastSeconds)
    {
        var (samples, rate) = ReadClean(path);
        Assert.True(samples.Length >= leastSeconds * rate);

        // A click is a sharper bend at the seam than the wave makes on either side of it.
        var side = rate / 500;
        double[] joined = [.. samples[^side..], .. samples[..side]];
        double Bend(int i) => Math.Abs(joined[i - 1] - 2 * joined[i] + joined[i + 1]);
        int[] seam = [side - 1, side];
        Assert.InRange(seam.Max(Bend), 0, 1.5 * Enumerable.Range(1, joined.Length - 2).Except(seam).Max(Bend));
        Assert.All(new[] { joined[..side], joined[side..] }, half => Assert.True(half.Max(Math.Abs) > 0.001, "a gap at the seam"));
    }

    /// <summary>Reads a 16-bit mono clip, which must be audible, free of offset and well short of clipping.</summary>
    static (double[] Samples, int Rate) ReadClean(string path)
    {
        const int channelsAt = 22, rateAt = 24, bitsAt = 34, dataAt = 44;
        var wav = File.ReadAllBytes(Content.File(path, ".wav"));
        Assert.Equal((1, 16), (wav[channelsAt], wav[bitsAt]));
        double[] samples = [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(dataAt)).ToArray().Select(sample => sample / 32768.0)];
        Assert.InRange(samples.Max(Math.Abs), 0.08, 0.7);
        Assert.InRange(samples.Average(), -0.002, 0.002);
        return (samples, BitConverter.ToInt32(wav, rateAt));
    }
}
