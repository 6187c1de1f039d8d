namespace Mizube.Engine;

/// <summary>The two times of the game: the device's calendar and the seconds played.</summary>
public static class Clock
{
    /// <summary>The length of one frame in seconds.</summary>
    public const float Step = 1f / 60;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Host.Current.Clock.GetLocalNow().DateTime;

    /// <summary>Game time: seconds since the scene started.</summary>
    public static float Time => (float)(Frame / 60.0);

    internal static long Frame { get; set; }
}
