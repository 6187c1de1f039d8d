using System.Runtime.InteropServices;

namespace Mizube.Desktop;

/// <summary>What to do about a missing Japanese font, in the terms of the system that the game runs on.</summary>
public static class FontAdvice
{
    public static string ForThisSystem => For(
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux);

    /// <summary>Windows and macOS come with the faces that the game looks for, so there the advice names them.</summary>
    public static string For(OSPlatform system) =>
        system == OSPlatform.Windows
            ? $"the game looks for {OneOf(Fonts.WindowsFamilies)}; Windows adds most of them with its optional feature " +
              "Japanese Supplemental Fonts"
            : system == OSPlatform.OSX
                ? $"the game looks for {OneOf(Fonts.MacFamilies)}, which come with macOS"
                : "install one, such as fonts-motoya-l-maruberi on Debian and Ubuntu";

    static string OneOf(IReadOnlyList<string> families) => $"{string.Join(", ", families.SkipLast(1))} or {families[^1]}";
}
