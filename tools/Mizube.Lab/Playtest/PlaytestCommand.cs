/*
 * Parses the day count and seed, then takes one bot and one diary through four visits a day. The
 * game launches at the first visit's time; before each later one it skips ahead and relaunches.
 * The diary collects what the visits reached, ends the loop once it is complete, and is finally
 * checked against the aims for exit code 0 or 1.
 */
using System.Diagnostics;
using System.Globalization;

namespace Mizube.Lab;

/// <summary>Has the bot play a new game for so many days, and holds its pace against the aims.</summary>
public static class PlaytestCommand
{
    public const string Usage = "--days N --seed S [--verbose]";

    static readonly DateTime FirstDay = new(2026, 4, 1);
    static readonly TimeSpan[] VisitTimes = [new(7, 30, 0), new(12, 15, 0), new(18, 0, 0), new(22, 0, 0)];
    static readonly TimeSpan VisitLength = TimeSpan.FromMinutes(15);

    public static int Run(string[] args)
    {
        if (args is not ["--days", var daysText, "--seed", var seedText, .. var rest] || rest is not ([] or ["--verbose"])
            || !int.TryParse(daysText, out var days) || days < 1 || !int.TryParse(seedText, out var seed))
        {
            Console.Error.WriteLine($"usage: ./lab playtest {Usage}");
            return 2;
        }

        var diary = new Diary(FirstDay, verbose: rest is not []);
        var watch = Stopwatch.StartNew();
        using var game = HeadlessGame.Launch(at: (FirstDay + VisitTimes[0]).ToString("s", CultureInfo.InvariantCulture), seed: seed);
        var bot = new Bot(game, diary);
        foreach (var start in Visits(days).TakeWhile(_ => !diary.IsComplete))
        {
            // BeginVisit raises the count, so only the first round passes this by. After leaving
            // at 7:45, the skip is 4 h 30 min, to 12:15.
            if (diary.Visits > 0)
                game.Skip(start - Clock.Now).Relaunch();
            bot.Visit(until: start + VisitLength);
            game.Forget();
        }

        // At least one visit has been made, as days is 1 or more and a new diary is not complete,
        // so the average has a divisor.
        Console.WriteLine(FormattableString.Invariant(
            $"{diary.Visits} visits of {diary.Played.TotalMinutes / diary.Visits:0.0} minutes on average, in {watch.Elapsed.TotalSeconds:0} s"));
        return Aims.Check(diary, days) ? 0 : 1;
    }

    static IEnumerable<DateTime> Visits(int days) =>
        Enumerable.Range(0, days).SelectMany(day => VisitTimes, (day, time) => FirstDay.AddDays(day) + time);
}
