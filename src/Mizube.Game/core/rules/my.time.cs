namespace Mizube.Game;

// Time gone by, durations in words, and the phase of the day.
public static partial class my
{
    public static double time_keika_sec(DateTime i_from_time) => (Clock.Now - i_from_time).TotalSeconds;

    public static string time_s(double i_sec) => time_st2(TimeSpan.FromSeconds((long)i_sec));

    /// <summary>A wait of up to an hour without its seconds; the last few seconds still read as a minute.</summary>
    public static string time_s_min(double i_sec)
    {
        var span = TimeSpan.FromSeconds((long)i_sec);
        return span is { Minutes: 0, Seconds: > 0 } ? "1分" : duration_s(span.Days, span.Hours, span.Minutes, 0);
    }

    /// <summary>The day of the month and the time of day of a date given in ticks.</summary>
    public static string time_st(long i_time)
    {
        var time = new DateTime(i_time);
        Log.Info($"time.ticks={i_time} {time_text(time)}");
        return duration_s(time.Day, time.Hour, time.Minute, time.Second);
    }

    public static string time_st2(TimeSpan it) => duration_s(it.Days, it.Hours, it.Minutes, it.Seconds);

    static string duration_s(int days, int hours, int minutes, int seconds)
    {
        static string part(int count, string unit) => count > 0 ? count + unit : "";
        return part(days, "日") + part(hours, "時間") + part(minutes, "分") + part(seconds, "秒");
    }

    /// <summary>The phase of the day: 0 before dawn, 1 dawn, 2 morning, 3 day, 4 dusk, 5 night.</summary>
    public static int day_time() => Clock.Now.Hour switch
    {
        < 7 => 0,
        < 8 => 1,
        < 11 => 2,
        < 18 => 3,
        < 20 => 4,
        _ => 5,
    };
}
