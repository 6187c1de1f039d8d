/*
 * Gathers tallies while the monkey plays and prints them as a summary. NoteRound has to come
 * before the presses of a round, as it resets the figures that NotePress compares with; the other
 * tallies run on over all rounds. NotePress reads the state in my and the open screens at the
 * moment it is called, and Print only reads the tallies.
 */
namespace Mizube.Lab;

/// <summary>Where the monkey has been, over all rounds: a clean soak proves nothing about a screen that it never reached.</summary>
sealed class Coverage
{
    /// <summary>Figures that change when something has been seen through to its end.</summary>
    static readonly (string Name, Func<int> Figure)[] Deeds =
    [
        ("catch", () => my.fish_play_num), ("level", () => my.lv), ("tool", () => my.sao + my.esa + my.tate), ("dish", () => my.cook_play_num),
        ("sale", () => my.tana_play_num), ("move", () => my.map_num(my.map)), ("chest", () => my.trager_num), ("jar", () => my.sky_num),
        ("request", () => my.quest_clear_num), ("chapter", () => my.castle_story), ("present", () => my.present_num),
        ("furniture", () => my.tento_kagu.Count), ("greeting", () => my.mail_send_num), ("emote", () => my.tento_comment_send_num),
        ("video", () => my.reward_play_num), ("radio", () => my.inter_play_num), ("ad removal", () => my.cm_remove_buy_num),
        ("moved save", () => my.pass == Neighbours.MoverPass ? 1 : 0),
    ];

    /// <summary>
    /// deeds holds the totals of all rounds, and figures the last values seen in the current one.
    /// Every deed starts at 0, so one that never happened is still printed.
    /// </summary>
    readonly Dictionary<string, int> deeds = Deeds.ToDictionary(deed => deed.Name, _ => 0), figures = [];
    /// <summary>
    /// Every known screen is entered with 0, which lets Print find those never reached. A screen
    /// that Screens.Open names but Screens.All lacks would make the increment in NotePress throw.
    /// </summary>
    readonly Dictionary<string, int> screens = Screens.All.ToDictionary(screen => screen.Name, _ => 0);
    readonly SortedDictionary<string, int> groups = new(StringComparer.Ordinal);
    readonly HashSet<string> controls = [];
    readonly List<string> saves = [];
    long presses;

    public void NoteRound(string save)
    {
        saves.Add(save);
        // Another save brings other figures. Without this, the step from one save to the next
        // would count as deeds.
        figures.Clear();
    }

    public void NotePress(string control)
    {
        presses++;
        controls.Add(control);
        groups[my.sel_group] = groups.GetValueOrDefault(my.sel_group) + 1;
        foreach (var screen in Screens.Open)
            screens[screen]++;
        foreach (var (name, figure) in Deeds)
        {
            // A deed counts once per change, whatever its size or direction: 5, 5, 7, 6 adds 0, 0,
            // 1, 1. The first press of a round finds no earlier figure, compares the present one
            // with itself and adds nothing.
            deeds[name] += figures.GetValueOrDefault(name, figure()) == figure() ? 0 : 1;
            figures[name] = figure();
        }
    }

    public void Print()
    {
        Console.WriteLine($"rounds by save: {Listed(saves.CountBy(name => name))}");
        Console.WriteLine($"{presses} presses on {controls.Count} kinds of control");
        Console.WriteLine($"presses by screen: {Listed(screens.Where(screen => screen.Value > 0))}");
        Console.WriteLine($"presses by menu group: {Listed(groups.Where(group => group.Key != ""))}");
        Console.WriteLine($"done: {Listed(deeds)}");
        // If every screen was reached the sequence is empty, and DefaultIfEmpty puts "none" in its
        // place.
        var missed = screens.Where(screen => screen.Value == 0).Select(screen => screen.Key);
        Console.WriteLine($"screens not reached: {string.Join(", ", missed.DefaultIfEmpty("none"))}");
    }

    static string Listed(IEnumerable<KeyValuePair<string, int>> counts) => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));
}
