namespace Mizube.Engine;

/// <summary>The files under content/. A resource path is a file's path there without its ending.</summary>
public static class Content
{
    /// <summary>The nearest folder "content" with pictures in it, at or above the program's own; the tests have a namesake.</summary>
    public static string Root { get; } = FindRoot();

    public static string File(string path, string ending) => Path.Combine(Root, path + ending);

    /// <summary>A table such as "data/fish"; a missing one is logged and reads as empty.</summary>
    public static string Table(string path)
    {
        var file = File(path, ".csv");
        if (System.IO.File.Exists(file))
            return System.IO.File.ReadAllText(file);
        Log.Error($"missing table {path}");
        return "";
    }

    public static bool HasPicture(string path) => System.IO.File.Exists(File(path, ".svg"));

    /// <summary>Whether Root was found; without it there is nothing to draw, to read or to hear.</summary>
    public static bool IsFound => HasPictures(Root);

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var content && HasPictures(content))
                return content;
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    static bool HasPictures(string content) => Directory.Exists(Path.Combine(content, "cg"));
}
