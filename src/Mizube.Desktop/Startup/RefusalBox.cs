using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>
/// The system's message box that tells why the game cannot start, or what the program is told when it is started, shown until the
/// player closes it.
/// </summary>
public static unsafe class RefusalBox
{
    /// <summary>The locales whose character set decides how a program reads text, in the order in which the C library asks them.</summary>
    static readonly string[] LocaleVariables = ["LC_ALL", "LC_CTYPE", "LANG"];

    /// <summary>Needs no window and no video; should it fail, the line on stderr has already said it all.</summary>
    public static void Show(string words) => Show(words, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR);

    /// <summary>A box that tells something and refuses nothing.</summary>
    public static void ShowInformation(string words) => Show(words, SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION);

    static void Show(string words, SDL_MessageBoxFlags kind)
    {
        if (!HasDisplay)
            return;
        try
        {
            // Both of SDL's boxes on X11, its own and the one that it has zenity draw, read the text in the character set of the
            // locale, and under the C locale they drop it all from the first Japanese character. The process ends with the box.
            if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
                && UnicodeLocaleInstead(Environment.GetEnvironmentVariable, IsInstalled) is { } locale)
                SDL_setenv_unsafe("LC_ALL", locale, 1);
            SDL_ShowSimpleMessageBox(kind, "Mizube", words, null);
        }
        catch (DllNotFoundException)
        {
            // Without its library there is no box to show; the refusal still ends with its line and its exit code.
        }
    }

    /// <summary>
    /// Null where the locale that the environment names writes UTF-8 and is installed; otherwise C.UTF-8, which the C library of most
    /// systems has built in. Without any, or with one that the system lacks, as ja_JP.UTF-8 where no one made it, a program runs
    /// under the C locale.
    /// </summary>
    public static string? UnicodeLocaleInstead(Func<string, string?> variable, Func<string, bool> isInstalled) =>
        LocaleVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) is { } named && IsUtf8(named)
            && isInstalled(named)
            ? null
            : "C.UTF-8";

    /// <summary>Whether the C library has the character set of this locale; a C library that cannot tell has none but its own.</summary>
    public static bool IsInstalled(string locale)
    {
        try
        {
            var found = newlocale(OperatingSystem.IsFreeBSD() ? 1 << 1 : 1 << 0, locale, 0);
            if (found == 0)
                return false;
            freelocale(found);
            return true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    static bool IsUtf8(string locale) =>
        locale.Contains(".utf-8", StringComparison.OrdinalIgnoreCase) || locale.Contains(".utf8", StringComparison.OrdinalIgnoreCase);

    /// <summary>Makes a locale of the categories in the mask (here only the character set's), or gives 0 where there is none.</summary>
    [DllImport("libc")]
    static extern nint newlocale(int categories, [MarshalAs(UnmanagedType.LPUTF8Str)] string locale, nint basedOn);

    [DllImport("libc")]
    static extern void freelocale(nint locale);

    /// <summary>Where X11 or Wayland would show it, a box needs one of them; with neither, its helpers only add complaints to stderr.</summary>
    static bool HasDisplay =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
