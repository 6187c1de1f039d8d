namespace Mizube.Harness;

/// <summary>The real game without a window.</summary>
public sealed partial class HeadlessGame : HeadlessStage
{
    readonly game_settings settings;

    HeadlessGame(string at, int seed, IStore? store, IWeb? web, game_settings? settings) : base(at, seed, store, web)
    {
        this.settings = settings ?? new();
    }

    /// <summary>Starts the game and stops at its title. Without a save it finds whatever the store holds, by default nothing.</summary>
    public static HeadlessGame Launch(
        PreparedSave? save = null, string at = Noon, int seed = 1, IStore? store = null, IWeb? web = null, game_settings? settings = null)
    {
        var game = new HeadlessGame(at, seed, store, web, settings);
        save?.Write();
        return game.Relaunch();
    }

    /// <summary>Starts the game from a save and taps through the title into play.</summary>
    public static HeadlessGame Start(
        PreparedSave save, string at = Noon, int seed = 1, IStore? store = null, IWeb? web = null, game_settings? settings = null) =>
        Launch(save, at, seed, store, web, settings).PassTitle();

    /// <summary>Closes the window without warning and opens it again, as far as the title.</summary>
    public HeadlessGame Relaunch()
    {
        (Store as MemoryStore)?.Reopen();
        NewStage();
        RunState.Reset();
        my.settings = settings;
        main_scene.build();
        Step();
        return this;
    }

    /// <summary>Closes the window without warning, stays away for a while and comes back into play.</summary>
    public HeadlessGame Restart(TimeSpan away = default) => this.Skip(away).Relaunch().PassTitle();

    public HeadlessGame PassTitle() =>
        this.TapAt(Scene.Size / 2, settle: 0).WaitUntil(() => my.game_mode != tgame_mode.title).Wait(Playing.Settle);

    public int Held(string item) => my.item[my.item_num(item)].have;
}
