/*
 * Fills two databases, one with few and one with many players, starts a loopback server on each
 * and loads both in alternating timed rounds. In a round, 64 loops each send one request after
 * another, drawn at random from a weighted list of URL builders, and note how long each took. Each
 * Subject gathers the latencies and the elapsed time of its counted rounds, from which its rate
 * and percentiles come. The filled server must meet absolute limits, and the ratio of the two
 * rates shows how much the stored data slows a request.
 */
using System.Diagnostics;
using Mizube.Server;
using Mizube.Services;
using static System.FormattableString;

namespace Mizube.Lab;

/// <summary>Measures the server over real HTTP on loopback, with the game's own mix of requests, nearly empty and well filled.</summary>
static class ServerBench
{
    const int Connections = 64, FewPlayers = 1_000, ManyPlayers = 100_000, Rounds = 5;
    /// <summary>
    /// The rate and the 99th percentile are checked on the filled server only; the cost ratio
    /// compares it with the nearly empty one.
    /// </summary>
    const double MinRate = 3_000, MaxP99Ms = 50, MaxCostRatio = 1.5;
    static readonly TimeSpan RoundLength = TimeSpan.FromSeconds(2);

    static readonly string Layout =
        "9000,9100," + string.Concat(Enumerable.Range(0, 20).Select(i => Invariant($"{i % 5 - 2}_{i % 4}_{9200 + i}_0,")));

    // What one player asks in an hour: the clock's polls, a gift, a visit with a comment, and a look into the own tent.
    static readonly (int PerHour, Func<PlayerRecord, Player, string> Url)[] Hour =
    [
        (12, (me, _) => $"hona.php?mode=hona&{Report(me)}"),
        (6, (me, _) => $"mail.php?mode=mail&{Identity(me.Player)}"),
        (4, (me, _) => $"rank.php?mode=rank&{Report(me)}"),
        (2, (me, _) => $"rank2.php?mode=rank2&{Report(me)}"),
        (2, (me, _) => $"rank_area.php?mode=rankarea&map={PlaceOf(me.Player)}&{Report(me)}"),
        (1, (me, other) => $"mail.php?mode=send&{Identity(me.Player)}&{Identity(other, "to_")}&playdata=choco"),
        (2, (_, other) => $"tento/tento.php?mode=load&{Identity(other)}"),
        (1, (me, other) => $"tento/tento.php?mode=comment&{Identity(other)}&comment={Uri.EscapeDataString("遊びに来ました!," + me.Player.Key)}"),
        (1, (me, _) => $"tento/tento.php?mode=save&{Identity(me.Player)}&playdata={Uri.EscapeDataString(Layout)}"),
    ];

    /// <summary>
    /// Each URL builder is repeated PerHour times, 31 entries in all, so a uniform draw keeps the
    /// proportions: the 12 polls of hona.php come up in 12 of 31 requests on average. Static fields
    /// initialise in textual order, so this must stay below Hour.
    /// </summary>
    static readonly Func<PlayerRecord, Player, string>[] Mix = [.. Hour.SelectMany(kind => Enumerable.Repeat(kind.Url, kind.PerHour))];

    /// <summary>Prints the figures and tells whether all of them are within their limits.</summary>
    public static bool Run()
    {
        using var folder = new ScratchFolder();
        // Blocking here keeps the scratch folder in place until RunAsync has disposed both
        // servers, whose databases lie in it.
        return RunAsync(folder.Path).GetAwaiter().GetResult();
    }

    static async Task<bool> RunAsync(string folder)
    {
        await using var few = await Subject.StartAsync(Path.Combine(folder, "few"), FewPlayers);
        await using var many = await Subject.StartAsync(Path.Combine(folder, "many"), ManyPlayers);

        // The two take turns, so that whatever else the machine is doing falls on both alike. Round 0 warms up.
        for (var round = 0; round <= Rounds; round++)
        {
            await few.RunRoundAsync(counted: round > 0);
            await many.RunRoundAsync(counted: round > 0);
        }

        Console.WriteLine($"server: HTTP on loopback, {Connections} connections, client and server in one process");
        Console.WriteLine($"  {few}\n  {many}");
        // The number of connections is fixed and each waits for its answer, so the rate falls as
        // the time per request grows: 6,000 against 4,000 a second gives 1.5, which still passes.
        var costRatio = few.Rate / many.Rate;
        // The single & evaluates all three checks, so every figure is printed even after a miss.
        return Target.Check(many.Rate >= MinRate, $"{many.Rate:N0} requests a second (at least {MinRate:N0})")
            & Target.Check(many.PercentileMs(0.99) < MaxP99Ms, $"99th percentile {many.PercentileMs(0.99):F1} ms (under {MaxP99Ms})")
            & Target.Check(costRatio <= MaxCostRatio, $"a request costs {costRatio:F2} times as much when filled (at most {MaxCostRatio})");
    }

    static Player PlayerNumber(int number) => new(Invariant($"釣り人{number}"), 10_000_000 + number);

    /// <summary>
    /// Yields 1 to Rankings.Places, and the same place for a player each time, so the reports sent
    /// during a round go to the place that Fill stored the player under.
    /// </summary>
    static int PlaceOf(Player player) => 1 + player.Pass % Rankings.Places;

    // Every report brings a new score, which is the dearest case for the rankings.
    static PlayerRecord RecordOf(Player player)
    {
        var place = Invariant($"第{PlaceOf(player)}の水辺");
        return new(player, Random.Shared.Next(1_000_000), $"25,3001,3101,3201,7001,7100,7200,7300,7400,7500,7600,7700,{place},7800,7900,7910", place);
    }

    /// <summary>
    /// Names hold Japanese characters and must be escaped for the query. The prefix "to_" turns the
    /// pair into to_name and to_pass, so that a sender and a receiver fit in one URL.
    /// </summary>
    static string Identity(Player player, string prefix = "") =>
        Invariant($"{prefix}name={Uri.EscapeDataString(player.Name)}&{prefix}pass={player.Pass}");

    static string Report(PlayerRecord record) =>
        Invariant($"{Identity(record.Player)}&score={record.Score}&playdata={Uri.EscapeDataString(record.PlayData)}");

    /// <summary>One server under test, with its client and what has been measured of it.</summary>
    sealed class Subject(GameServer server, int players) : IAsyncDisposable
    {
        /// <summary>
        /// One connection per loop is allowed, so no request waits inside the client for a free
        /// one, which would count as server latency.
        /// </summary>
        readonly HttpClient client = new(new SocketsHttpHandler { MaxConnectionsPerServer = Connections, UseProxy = false })
        {
            BaseAddress = new(server.Address + OnlineServices.ScriptRoot),
        };
        readonly List<double> latenciesMs = [];
        /// <summary>
        /// Sums the counted rounds only, as latenciesMs does; the two must grow together or Rate is
        /// wrong.
        /// </summary>
        TimeSpan elapsed;

        public double Rate => latenciesMs.Count / elapsed.TotalSeconds;

        public static async Task<Subject> StartAsync(string dataDir, int players)
        {
            // Filling ends and closes its database before the server opens the same folder.
            Fill(dataDir, players);
            return new(await GameServer.StartOnLoopbackAsync(dataDir), players);
        }

        /// <summary>
        /// Takes the value at that share of the sorted list: with 1,000 latencies, 0.99 picks index
        /// 990. The share must be below 1 and at least one round counted, or the index is out of
        /// range.
        /// </summary>
        public double PercentileMs(double share) => latenciesMs.Order().ElementAt((int)(latenciesMs.Count * share));

        public async Task RunRoundAsync(bool counted)
        {
            var watch = Stopwatch.StartNew();
            // All loops share one stopwatch and so stop together. Each fills its own list, and the
            // lists are merged only after all have ended, so none needs a lock.
            var connections = await Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => KeepAskingAsync(watch)));
            if (!counted)
                return;
            // The real time is added, not RoundLength, because requests begun just before the
            // limit finish after it and are counted too.
            elapsed += watch.Elapsed;
            latenciesMs.AddRange(connections.SelectMany(latencies => latencies));
        }

        public override string ToString() => Invariant(
            $"{players,7:N0} players: {Rate,6:N0} requests a second, median {PercentileMs(0.5):F1} ms, 99th percentile {PercentileMs(0.99):F1} ms");

        public ValueTask DisposeAsync()
        {
            client.Dispose();
            return server.DisposeAsync();
        }

        /// <summary>Every player was seen today, stands in all three rankings and has a tent.</summary>
        static void Fill(string dataDir, int players)
        {
            Directory.CreateDirectory(dataDir);
            using var db = new Database(Path.Combine(dataDir, OnlineServices.DatabaseFile));
            // One transaction spans all players, which spares a commit for each of up to 100,000.
            db.InTransaction(() =>
            {
                for (var number = 0; number < players; number++)
                {
                    var now = new Moment(DateTime.Now, DateTime.UtcNow.Ticks);
                    var player = PlayerNumber(number);
                    Presence.Store(db, now, RecordOf(player));
                    foreach (var board in (int[])[Rankings.PopularityBoard(now), Rankings.OverallBoard, PlaceOf(player)])
                        Rankings.Store(db, now, board, RecordOf(player));
                    Tents.Store(db, now, player, Layout);
                }
            });
        }

        async Task<List<double>> KeepAskingAsync(Stopwatch round)
        {
            List<double> latencies = [];
            while (round.Elapsed < RoundLength)
            {
                // The URL is built before the clock starts, so its cost stays out of the latency.
                // The two players are drawn independently and may be the same one.
                var url = Mix[Random.Shared.Next(Mix.Length)](RecordOf(AnyPlayer()), AnyPlayer());
                var start = Stopwatch.GetTimestamp();
                // GetAsync completes once the whole body has been read, so the latency covers the
                // full answer. A failed status throws and ends the benchmark instead of counting
                // as a fast reply.
                using var response = await client.GetAsync(url);
                response.EnsureSuccessStatusCode();
                latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return latencies;
        }

        /// <summary>
        /// Draws only from the numbers that Fill stored, so every request concerns a player the
        /// database already knows.
        /// </summary>
        Player AnyPlayer() => PlayerNumber(Random.Shared.Next(players));
    }
}
