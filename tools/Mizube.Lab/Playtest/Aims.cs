namespace Mizube.Lab;

/// <summary>The pace that the catalogue is tuned for.</summary>
static class Aims
{
    const int LongestLevelDays = 21;

    static readonly string[] InFirstVisit = [Diary.Campfire, Diary.FirstDish];

    static readonly (string Milestone, int ByDay)[] Deadlines =
        [(Diary.Key(1), 3), (Diary.Level(20), 21), (Diary.Place(6), 240), (Diary.Level(Diary.TopLevel), 365)];

    /// <summary>Prints each aim as met or missed. One that is still open after so few days is left out.</summary>
    public static bool Check(Diary diary, int days)
    {
        var met = true;
        foreach (var milestone in InFirstVisit)
            met &= Target.Check(diary.Find(milestone)?.Visit == 1, $"{milestone} in the first visit");
        foreach (var (milestone, byDay) in Deadlines)
            if (diary.Find(milestone)?.Day is var day && (day is not null || byDay <= days))
                met &= Target.Check(day <= byDay, $"{milestone} by day {byDay}: {(day is null ? "not reached" : $"day {day}")}");

        var (level, length) = diary.LevelLengths().MaxBy(it => it.Length);
        return met & Target.Check(
            length.TotalDays <= LongestLevelDays, $"no level longer than {LongestLevelDays} days: level {level} took {length.TotalDays:0.0}");
    }
}
