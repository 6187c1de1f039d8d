namespace Mizube.Game;

// Which campaign the date falls in.
public static partial class my
{
    /// <summary>The name of today's campaign, whose number goes to <see cref="campaign_num"/>; empty between campaigns.</summary>
    public static string campaign()
    {
        var now = Clock.Now;
        var today = now.Month * 100 + now.Day;
        for (var i = 0; i < campaign_seasons.Length; i++)
        {
            if (today < campaign_seasons[i].first || today > campaign_seasons[i].last)
                continue;
            campaign_num = i;
            return campaign_seasons[i].name;
        }
        return "";
    }

    /// <summary>The day on which campaign <see cref="campaign_num"/> ends this year, as "month/day".</summary>
    public static string campaign_last_day()
    {
        var (month, day) = Math.DivRem(campaign_seasons[campaign_num].last, 100);
        return $"{month}/{Math.Min(day, DateTime.DaysInMonth(Clock.Now.Year, month))}";
    }

    /// <summary>The campaigns in the order of their numbers, with their first and last days written month_day.</summary>
    static readonly (string name, int first, int last)[] campaign_seasons =
    [
        ("ハロウィン", 10_15, 11_07), ("オータム", 11_08, 11_30), ("クリスマス", 12_01, 12_31),
        ("バレンタイン", 02_01, 02_29), ("ホワイトデー", 03_01, 03_31), ("春", 04_01, 04_30),
        ("五月", 05_01, 05_31), ("六月", 06_01, 06_30), ("七月", 07_01, 07_31),
    ];
}
