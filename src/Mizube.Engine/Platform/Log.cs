/*
 * Forwards to the current host's log, so logging before Host.Current is set throws.
 */
namespace Mizube.Engine;

/// <summary>The running game's diagnostic log.</summary>
public static class Log
{
    public static void Info(string line) => Host.Current.Log.Info(line);

    public static void Error(string line, Exception? cause = null) => Host.Current.Log.Error(line, cause);
}
