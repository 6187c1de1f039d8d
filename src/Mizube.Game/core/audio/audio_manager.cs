namespace Mizube.Game;

/// <summary>Plays all the game's sound: effects by name on five sources taken in turn, one loop, and the music.</summary>
public sealed class audio_manager : SceneSingleton<audio_manager>
{
    public const float volume_se_d = 0.8f, volume_bgm_d = 0.8f;

    static readonly string[] music_stoppers = ["wind_chaim3", "gameover", "drop3"];

    readonly Dictionary<string, AudioClip> se_d = AudioClip.LoadAll("se").ToDictionary(clip => clip.Name);
    readonly AudioSource[] se_source = [new(), new(), new(), new(), new()];
    readonly AudioSource bgm_source = new() { Loop = true }, loop_source = new() { Loop = true };
    int se_source_n;

    public static void build(Node root) => root.Add(new Node("audio_box")).Attach(new audio_manager());

    public void play_oldSE(string s_name) => play_oldSE0(s_name, 1);

    public void play_oldSE0(string s_name, float volume)
    {
        play_in(s_name);
        play_once(s_name, volume, pitch: 1);
    }

    public void play_pitch(string s_name, float pitch) => play_once(s_name, 1, pitch);

    public void play_se_rnd_pitch(string s_name) => play_pitch(s_name, Dice.Range(0.5f, 0.75f));

    /// <summary>Plays a clip in place of whatever the next source was playing.</summary>
    public void play_se(AudioClip? clip)
    {
        if (clip is null)
            return;
        play_in(clip.Name);
        play_on(next_source(), clip, volume_se_d);
    }

    /// <summary>A sound in the world, a little different each time. The mix has no directions, so only the source moves.</summary>
    public void play_pos(AudioClip? clip, Vector3 position)
    {
        if (clip is null)
            return;
        Node.Position = position;
        var source = next_source();
        source.Pitch = Dice.Range(0.9f, 1.1f);
        play_on(source, clip, source.Volume);
    }

    /// <summary>Stops the music for the effects that must sound alone.</summary>
    public void play_in(string s_name)
    {
        if (music_stoppers.Contains(s_name))
            bgm_stop();
    }

    public void play_bgm(string s_name, float volume) => play_on(bgm_source, AudioClip.Load("bgm/" + s_name), volume_bgm_d * volume);

    public void play_bgm1() => play_bgm("1", 0.35f);

    public void bgm_stop()
    {
        Log.Info("BGM STOP in Au");
        bgm_source.Stop();
    }

    public void bgm_pause() => bgm_source.Pause();

    public void bgm_un_pause() => bgm_source.Resume();

    public float bgm_time() => bgm_source.Position;

    public void play_loop(string s_name, float volume) => play_on(loop_source, AudioClip.Load("se/" + s_name), volume_se_d * volume);

    public void loop_stop()
    {
        Log.Info("LOOP STOP in Au");
        loop_source.Stop();
    }

    void play_once(string s_name, float volume, float pitch)
    {
        if (!se_d.TryGetValue(s_name, out var clip))
        {
            Log.Info("non audio ic = -1 > " + s_name);
            return;
        }
        var source = next_source();
        (source.Volume, source.Pitch) = (volume_se_d * volume, pitch);
        source.PlayOneShot(clip);
    }

    AudioSource next_source() => se_source[se_source_n = (se_source_n + 1) % se_source.Length];

    static void play_on(AudioSource source, AudioClip? clip, float volume)
    {
        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
    }
}
