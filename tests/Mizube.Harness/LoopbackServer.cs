using Mizube.Server;

namespace Mizube.Harness;

/// <summary>
/// The real server on a loopback port, in a folder of its own. A process holds one running game, so its players take turns, each
/// with their own store, and the server goes by the clock of whoever's turn it is.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly PlayersClock clock = new();
    readonly HttpWeb http = new();
    readonly List<HeadlessGame> players = [];
    readonly GameServer server;

    public LoopbackServer()
    {
        server = GameServer.StartOnLoopbackAsync(folder.Path, clock).GetAwaiter().GetResult();
        Line = new FaultyWeb(http);
    }

    /// <summary>What lies between the players and the server.</summary>
    public FaultyWeb Line { get; }

    /// <summary>A player's first turn, from the moment the opening polls are answered.</summary>
    public HeadlessGame Join(PreparedSave save, string at = HeadlessStage.Noon, IStore? store = null) =>
        Launch(save, at, store).PassTitle().WaitForWeb();

    /// <summary>A player's first turn, from the title.</summary>
    public HeadlessGame Launch(PreparedSave? save = null, string at = HeadlessStage.Noon, IStore? store = null)
    {
        var game = HeadlessGame.Launch(save, at, store: store, web: Line, settings: new() { server_address = server.Address });
        players.Add(game);
        clock.Source = game.Time;
        return game;
    }

    /// <summary>A later turn: the player opens the game again at that time.</summary>
    public HeadlessGame TurnOf(HeadlessGame game, string at)
    {
        game.SetClock(at);
        clock.Source = game.Time;
        return game.Restart().WaitForWeb();
    }

    public void Dispose()
    {
        players.ForEach(game => game.Dispose());
        http.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        folder.Dispose();
    }

    sealed class PlayersClock : TimeProvider
    {
        public TimeProvider? Source { get; set; }

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Source?.GetUtcNow() ?? DateTimeOffset.UnixEpoch;
    }
}
