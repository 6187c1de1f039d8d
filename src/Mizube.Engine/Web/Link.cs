namespace Mizube.Engine;

/// <summary>Web pages outside the game.</summary>
public static class Link
{
    /// <summary>Shows a page in the player's browser. Anything but an http or https address is refused, and gives false.</summary>
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            Log.Info($"not a web address: \"{address}\"");
            return false;
        }
        Host.Current.Browser(page);
        return true;
    }
}
