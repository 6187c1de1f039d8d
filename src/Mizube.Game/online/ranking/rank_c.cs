/*
 * Reports the player to three ranking scripts and keeps each answer as a list in my. The rank_on
 * methods send the requests, and the answers all pass through read, which also notes the player's
 * best evening place. On a new day rank_on first runs begin_new_day, which turns the noted
 * popularity and overall places into waiting presents and resets them.
 */
using System.Globalization;

namespace Mizube.Game;

/// <summary>Keeps the copies of the three rankings, notes the player's evening places in them, and turns those into trophies.</summary>
public sealed class rank_c : Component
{
    /// <summary>
    /// Larger than a real place, so that the first evening place found beats it in read.
    /// </summary>
    const int unranked = 99_999_999, evening_hour = 17;

    /// <summary>A month of daily trophies: a player who never takes the daily present must not swell the save with them.</summary>
    public const int most_presents = 31;

    static readonly server_request popularity = new("rank.php", "rank", "Loading Rank data...");
    static readonly server_request overall = new("rank2.php", "rank2", "Loading Total Rank data...");
    static readonly server_request area = new("rank_area.php", "rankarea", "Loading Area Rank data...");

    public void rank_on()
    {
        // This must precede the request: the new day sets my.pop to 0, and the request reports
        // my.pop.
        if (Clock.Now.Day != my.pop_last_day)
            begin_new_day();
        popularity.get(my.record_keys(my.pop), http_ro_rank);
        my.tusin_pop_time = Clock.Now;
    }

    public void rank_on2()
    {
        overall.get(my.record_keys(my.score()), http_ro_rank2);
        my.tusin_rank2_time = Clock.Now;
    }

    public void rank_on_area(int i_map)
    {
        // The callback keeps i_map, so the answer lands in the slot of the map that was asked for,
        // even if the player has moved on.
        area.get([("map", i_map), .. my.record_keys(my.score_area(i_map))], s_answer => http_ro_rank_area(s_answer, i_map));
        my.tusin_rank_area_time[i_map] = Clock.Now;
    }

    static void http_ro_rank(string s_answer) => my.rank_pop = read(s_answer, "rank", ref my.rank_in_pop);

    static void http_ro_rank2(string s_answer) => my.rank2 = read(s_answer, "rank2", ref my.rank_in);

    static void http_ro_rank_area(string s_answer, int i_map)
    {
        // Storing by index past the list's end would throw, so the list is first filled up with
        // empty rankings.
        while (my.rank_area.Count < my.max_rank_area)
            my.rank_area.Add([]);
        my.rank_area[i_map] = read(s_answer, $"area{i_map}", ref my.rank_in_area[i_map]);
    }

    static List<my.trank> read(string s_answer, string s_tag, ref int best_place)
    {
        var rows = my.player_records(s_answer, s_tag);
        // FindIndex gives -1 for an unlisted player, which becomes place 0 and fails the test
        // below; index 0 becomes place 1.
        var place = rows.FindIndex(my.is_own_row) + 1;
        if (Clock.Now.Hour >= evening_hour && place > 0 && place < best_place)
        {
            // A player who only looks in to see the ranking would otherwise lose the trophy.
            best_place = place;
            my.save_mode2();
        }
        return rows;
    }

    static void begin_new_day()
    {
        // Place 1 and places 2 to 5 earn different trophies; place 6 or unranked gives null and
        // queues nothing.
        if (my.rank_in_pop switch { 1 => "クリスタルトロフィー", >= 2 and <= 5 => "デイリー人気5トロフィー", _ => null } is { } daily)
            queue_trophy(daily, "デイリー人気", my.rank_in_pop);
        // Unlike the daily trophies, these are queued only while the player has not obtained them.
        if (my.rank_in switch { 1 => "トップ1トロフィー", >= 2 and <= 10 => "トップ10トロフィー", _ => null } is { } once
            && !my.obtained(once))
            queue_trophy(once, "総合", my.rank_in);
        (my.rank_in_pop, my.rank_in, my.pop, my.pop_last_day) = (unranked, unranked, 0, Clock.Now.Day);
    }

    static void queue_trophy(string s_trophy, string s_ranking, int place)
    {
        // A trophy that finds 31 presents waiting is dropped for good, since the caller resets the
        // places anyway.
        if (my.present_item.Count >= most_presents)
        {
            Log.Info($"present_item > {most_presents} presents wait already; {s_trophy} is not added");
            return;
        }
        my.present_item.Add(new()
        {
            item_name = s_trophy,
            about = string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:MM/dd}の{s_ranking}Rankで{place}位入賞"),
        });
    }
}
