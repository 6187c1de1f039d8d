/*
 * Exercises the mixer without a sound card: sources play through the Host that the constructor
 * makes current, and Listen pulls the mixed samples out as a device would. Mixing is what moves
 * time on, so each Listen continues where the last one ended and the order of playing and
 * listening matters. Most clips hold one constant level, so that a sample's value shows directly
 * which sounds are in it and how loud.
 */
namespace Mizube.Engine.Tests;

public sealed class MixerTests
{
    readonly MemoryLog log = new();
    readonly Mixer mixer = new() { HasDevice = true };

    /// <summary>
    /// The sources are given no mixer of their own, so the current Host must be replaced before a
    /// test plays anything.
    /// </summary>
    public MixerTests() => Host.Current = new Host { Log = log, Store = new MemoryStore(), Audio = mixer };

    [Theory]
    [InlineData(Mixer.Rate, 1f, 0.1f)]
    [InlineData(32_000, 1f, 0.1f)]
    [InlineData(32_000, 2f, 0.05f)]
    public void A_clip_lasts_its_own_time_at_any_rate_divided_by_the_pitch(int rate, float pitch, float seconds)
    {
        new AudioSource { Pitch = pitch, Volume = 0.5f }.PlayOneShot(Level(0.5f, seconds: 0.1f, rate));

        var heard = Listen(0.2f).Where(sample => sample != 0).ToArray();

        // Two samples, left and right, make one moment, hence the division by 2. At pitch 2 the
        // clip of 0.1 s sounds for 0.05 s.
        Assert.Equal(seconds, heard.Length / 2f / Mixer.Rate, tolerance: 0.0001f);
        // Level 0.5 at volume 0.5 gives 0.25 exactly, from the first sample to the last, so a
        // one-shot has no fade at either end.
        Assert.All(heard, sample => Assert.Equal(0.25f, sample));
    }

    [Fact]
    public void One_shots_add_up_and_a_crowd_of_them_neither_clips_nor_ends_the_music()
    {
        var effects = new AudioSource();
        new AudioSource { Clip = Level(0.125f), Loop = true }.Play();
        effects.PlayOneShot(Level(0.25f));
        Assert.Equal(0.375f, Listen(0.01f)[0]);

        effects.PlayOneShot(Level(0.75f));
        // All three still sound, and 0.125 + 0.25 + 0.75 = 1.125 would pass full scale, so the
        // mixer must press the sum below 1.
        Assert.InRange(Listen(0.01f)[0], 0.9f, 0.99f);

        for (var i = 0; i < 100; i++)
            effects.PlayOneShot(Level(0.75f));
        Assert.InRange(Listen(0.01f)[0], 0.99f, 1);
        // The one-shots last a second each, so after three only the looping music is left, at its
        // own level.
        Assert.Equal(0.125f, Listen(3)[^1]);
    }

    [Fact]
    public void Music_pauses_resumes_where_it_was_and_stops_all_without_a_click()
    {
        var music = new AudioSource { Clip = Level(0.5f), Loop = true };
        music.Play();
        List<float> heard = [.. Listen(1.25f)];

        music.Pause();
        heard.AddRange(Listen(0.5f));
        Assert.Equal(0, heard[^1]);
        // The clip is one second long, so 1.25 s of looping leaves it at 0.25. The pause must not
        // move it, and another 0.25 s after resuming brings it to 0.5.
        Assert.Equal(0.25f, music.Position, tolerance: 0.01f);

        music.Resume();
        heard.AddRange(Listen(0.25f));
        Assert.Equal(0.5f, heard[^1]);
        Assert.Equal(0.5f, music.Position, tolerance: 0.01f);

        music.Stop();
        heard.AddRange(Listen(0.1f));
        Assert.Equal(0, heard[^1]);
        // The list joins all the stretches, so jumps between two calls of Listen count too.
        // Cutting the music off at once would be a step of 0.5.
        Assert.True(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.01f);
    }

    [Fact]
    public void Without_a_device_sounds_are_reported_but_not_kept()
    {
        mixer.HasDevice = false;
        List<string> played = [];
        mixer.Played += clip => played.Add(clip.Name);
        var reel = new AudioSource { Clip = Level(0.5f, name: "neji"), Loop = true };

        reel.Play();
        reel.PlayOneShot(Level(0.5f, name: "pop"));
        reel.Play();
        Assert.Equal(["neji", "pop", "neji"], played);
        // Played tells of each start, but a loop started twice is listed once, and a one-shot not
        // at all.
        Assert.Equal(["neji"], mixer.Loops);

        reel.Stop();
        Assert.Empty(mixer.Loops);
        Assert.All(Listen(0.01f), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_missing_clip_is_logged_once()
    {
        Assert.Null(AudioClip.Load("se/no_such_sound"));
        Assert.Null(AudioClip.Load("se/no_such_sound"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_stereo_file_keeps_its_sides_and_a_damaged_one_is_refused()
    {
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVE"u8,
            .. "LIST"u8, 1, 0, 0, 0, 42, 0, // An odd-sized chunk is padded.
            .. "fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 0x80, 0xBB, 0, 0, 0, 0xEE, 2, 0, 4, 0, 16, 0,
            .. "data"u8, 4, 0, 0, 0, 0, 0x40, 0, 0xE0,
        ];

        new AudioSource().PlayOneShot(new("stereo", () => Wave.Parse(file)));

        Assert.Equal([0.5f, -0.25f, 0, 0], Listen(0.01f)[..4]);
        // The cuts leave nothing, part of the opening header, a format chunk without its contents,
        // and a data chunk without its size.
        Assert.All([0, 11, 30, 50], length => Assert.Throws<InvalidDataException>(() => Wave.Parse(file.AsSpan(0, length))));
    }

    /// <summary>A clip whose samples all have one value, which makes sums and fades easy to read.</summary>
    static AudioClip Level(float level, float seconds = 1, int rate = Mixer.Rate, string name = "level") =>
        new(name, () => new([.. Enumerable.Repeat((short)(level * 32768), (int)(seconds * rate))], 1, rate));

    float[] Listen(float seconds)
    {
        // Left and right alternate, so [0] is the first left sample and [^1] the last right one.
        var samples = new float[(int)(seconds * Mixer.Rate) * 2];
        mixer.Mix(samples);
        return samples;
    }
}
