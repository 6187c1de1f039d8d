using Microsoft.Extensions.Configuration;

namespace Mizube.Desktop;

/// <summary>Reads the build's settings from the appsettings.json beside the program.</summary>
public static class Settings
{
    /// <param name="server">From the command line, in place of the file's address.</param>
    public static game_settings Load(string? server = null)
    {
        var settings = Read(Path.Combine(AppContext.BaseDirectory, "appsettings.json"));
        return settings with { server_address = CheckServer(server ?? settings.server_address) };
    }

    static game_settings Read(string file)
    {
        try
        {
            return new ConfigurationBuilder().AddJsonFile(file).Build().Get<game_settings>() ?? new();
        }
        catch (Exception cause) when (cause is IOException or InvalidDataException or InvalidOperationException)
        {
            throw new StartupException(
                $"cannot read the settings in {file}: {cause.GetBaseException().Message}", RefusalWords.UnreadableSettings(file));
        }
    }

    /// <summary>Every request carries the player's pass, so none may leave the machine unencrypted.</summary>
    static string CheckServer(string address)
    {
        if (address == "")
            return "";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url is not { Query: "", Fragment: "", UserInfo: "" }
            || url is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
            throw new StartupException("the server address must be https://HOST, or http:// to this machine, such as http://127.0.0.1:5080",
                RefusalWords.ServerAddress);
        return url.AbsoluteUri.TrimEnd('/');
    }
}
