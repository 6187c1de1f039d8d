namespace Mizube.Lab;

/// <summary>Notes, and prints as it goes, when the player reaches each milestone and what held them back on the way.</summary>
sealed class Diary(DateTime firstDay, bool verbose)
{
    public const int TopLevel = 60;
    public const string Campfire = "campfire", FirstDish = "first dish";

    readonly Dictionary<string, Entry> entries = [];

    /// <summary>Why each visit since the last level or key ended.</summary>
    readonly List<string> waits = [];

    public int Visits { get; private set; }

    public TimeSpan Played { get; private set; }

    public bool IsComplete => entries.ContainsKey(Level(TopLevel));

    int Today => (Clock.Now - firstDay).Days + 1;

    public static string Level(int level) => $"level {level}";

    public static string Key(int gate) => $"key {gate}";

    public static string Place(int place) => $"place {place}";

    public Entry? Find(string milestone) => entries.GetValueOrDefault(milestone);

    /// <summary>How long each level lasted; the one still being played counts until now.</summary>
    public IEnumerable<(int Level, TimeSpan Length)> LevelLengths() =>
        Enumerable.Range(1, Math.Min(my.lv, TopLevel - 1))
            .Select(level => (level, (Find(Level(level + 1))?.Time ?? Clock.Now) - entries[Level(level)].Time));

    public void BeginVisit() => Visits++;

    public void EndVisit(string waitingFor)
    {
        waits.Add(waitingFor);
        Played += TimeSpan.FromSeconds(Clock.Time);
        Remark($"leaves, waiting for {waitingFor}");
    }

    /// <summary>Writes down whatever has been reached since the last look.</summary>
    public void Look()
    {
        if (Note(Level(my.lv), tellsWait: true) || (my.max_map() > 1 && Note(Key(my.max_map() - 1), tellsWait: true)))
            waits.Clear();
        if (my.held("たき火"))
            Note(Campfire);
        if (my.cook_play_num > 0)
            Note(FirstDish);
        Note(Place(my.map_num(my.map)));
        if (my.castle_story > 0)
            Note($"chapter {my.castle_story}");
    }

    public void Remark(string remark)
    {
        if (verbose)
            Print(remark);
    }

    bool Note(string milestone, bool tellsWait = false)
    {
        if (entries.ContainsKey(milestone))
            return false;
        entries[milestone] = new(Clock.Now, Today, Visits);
        Print(tellsWait && waits.Count > 0 ? $"{milestone,-9} waited for {waits.CountBy(wait => wait).MaxBy(wait => wait.Value).Key}" : milestone);
        return true;
    }

    void Print(string line) => Console.WriteLine(FormattableString.Invariant(
        $"day {Today,3} {Clock.Now:HH:mm}  money {my.gold,5}  stars {my.star,2}  pool {my.fish_pool,3}  hunger {my.onaka,3}  {line}"));

    public sealed record Entry(DateTime Time, int Day, int Visit);
}
