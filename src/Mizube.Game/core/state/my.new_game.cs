/*
 * Sets up the saved state in two stages: first_init rebuilds the item and shelf lists with blank
 * rows, then first_game_start_init writes a new player's starting values. The second stage resets
 * rows but adds none, so it needs the first to have run.
 */
namespace Mizube.Game;

// What a new player starts with.
public static partial class my
{
    public const string first_map = "はじまりの池";
    public const int first_karpet = 9000, first_kabe = 9100;

    /// <summary>Makes the empty item states and shelves; the first thing that a run does.</summary>
    public static void first_init()
    {
        item.Clear();
        fill_up(item, max_item);
        tana.Clear();
        fill_up(tana, max_tana_all);
    }

    public static void first_game_start_init()
    {
        (q, star, gold, lv, exp) = (0, 0, 0, 1, 0);
        (str, cook_skill, fish_skill) = (0, 0, 0);
        map = first_map;
        take_first_tools();
        wear_first_outfit();
        onaka = max_onaka();
        fish_pool = max_fish_pool();
        (grass_pool, wood_pool, stone_pool) = (max_grass_pool(), max_wood_pool(), max_stone_pool());

        foreach (var state in item)
            (state.have, state.get_num, state.unlock, state.rank) = (0, 0, 0, 0);
        foreach (var shelf in tana)
            (shelf.set_item, shelf.set_a) = (0, 0);
        Array.Clear(onaka_flug);
        Array.Clear(honahona_flug);

        first_game_start_done = 1;
        Log.Info("■ GAME DATA 初期化");
    }

    static void take_first_tools() => (sao, esa, tate) = (first_sao, first_esa, first_tate);

    static void fill_up<T>(List<T> list, int count) where T : new()
    {
        // Adds a separate object for each row, so changing one index leaves the others alone; a
        // list already at count stays as it is.
        while (list.Count < count)
            list.Add(new T());
    }
}
