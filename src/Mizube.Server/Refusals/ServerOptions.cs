namespace Mizube.Server;

/// <summary>
/// The command line that the server takes. The host reads any "--key value" as a setting, so a mistyped bound would silently be
/// its default: every option given must be one of these, with its value, in any of the forms that the host reads ("--key value",
/// "--key=value", "/key value", "/key=value" and "key=value").
/// </summary>
static class ServerOptions
{
    public const string Usage = "usage: Mizube.Server [--urls URLS] [--data-dir DIR] [--hosts NAMES] [--moved-saves-mib MIB] " +
        "[--connections-per-address N] [--database-mib MIB] [--Kestrel:SETTING VALUE]";

    static readonly string[] Keys = ["urls", "data-dir", "hosts", "moved-saves-mib", "connections-per-address", "database-mib"];

    // Kestrel's own settings, such as the certificate for TLS, are keys under this one. Kestrel reads only these sections of it
    // here; the rest, such as its limits, which the server sets itself, would be passed over without a word.
    const string KestrelSettings = "Kestrel:";
    static readonly string[] KestrelSections = ["Certificates:", "Endpoints:", "EndpointDefaults:"];

    /// <exception cref="FormatException">An option that the server does not know, or one without its value.</exception>
    public static void Check(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var option = args[i];
            var prefix = option.StartsWith("--", StringComparison.Ordinal) ? 2 : option.StartsWith('/') ? 1 : option.StartsWith('-') ? -1 : 0;
            var equals = option.IndexOf('=', StringComparison.Ordinal);
            var named = equals < 0 ? option : option[..equals];

            // The host passes over a single dash, and a word with neither a prefix nor a "=", without a word; they are refused too.
            if (prefix < 0 || prefix == 0 && equals < 0 || !IsKnown(named[prefix..]))
                throw new FormatException($"unknown option {named}; {Usage}");
            var value = equals >= 0 ? option[(equals + 1)..] : ++i < args.Length ? args[i] : "";
            if (value == "" || equals < 0 && value.StartsWith("--", StringComparison.Ordinal))
                throw new FormatException($"{named} needs a value; {Usage}");
        }
    }

    static bool IsKnown(string key) =>
        Keys.Contains(key, StringComparer.OrdinalIgnoreCase) ||
        key.StartsWith(KestrelSettings, StringComparison.OrdinalIgnoreCase) && KestrelSections.Any(section =>
            key.Length > KestrelSettings.Length + section.Length &&
            key.AsSpan(KestrelSettings.Length).StartsWith(section, StringComparison.OrdinalIgnoreCase));
}
