namespace Mizube.Engine;

/// <summary>A sound under content/, such as "se/pop". Its file is read when it is first heard.</summary>
public sealed class AudioClip
{
    const string Ending = ".wav";

    readonly Lazy<Wave> wave;

    public AudioClip(string name, Func<Wave> read) => (Name, wave) = (name, new(read));

    /// <summary>The file's name without folder and ending.</summary>
    public string Name { get; }

    internal Wave Wave => wave.Value;

    /// <summary>The clip at a resource path; a missing one is logged once and gives null.</summary>
    public static AudioClip? Load(string path)
    {
        var clips = Host.Current.Audio.Clips;
        if (clips.TryGetValue(path, out var known))
            return known;

        var file = Content.File(path, Ending);
        if (File.Exists(file))
            return clips[path] = new(Path.GetFileName(path), () => Read(file));
        Log.Error($"missing sound {path}");
        return clips[path] = null;
    }

    /// <summary>Every clip of a folder, in the order of their names.</summary>
    public static List<AudioClip> LoadAll(string folder)
    {
        var directory = Path.Combine(Content.Root, folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*" + Ending) : [];
        var paths = files.Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}").Order(StringComparer.Ordinal);
        return [.. paths.Select(Load).OfType<AudioClip>()];
    }

    static Wave Read(string file)
    {
        try
        {
            return Wave.Parse(File.ReadAllBytes(file));
        }
        catch (Exception cause) when (cause is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"unreadable sound {file}", cause);
            return Wave.Empty;
        }
    }
}
