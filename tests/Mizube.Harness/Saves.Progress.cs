namespace Mizube.Harness;

// Games that are well under way. They follow from the catalogue by rule, so they stay believable when it is retuned.
public static partial class Saves
{
    /// <summary>The first evening at the pond: a fire, a stall, the bush and the first tool upgrades.</summary>
    public static PreparedSave Early => PlayedTo(level: 6);

    /// <summary>The third place, with a tent, a few clothes and the castle's story begun.</summary>
    public static PreparedSave Middle => PlayedTo(level: 25);

    /// <summary>The last place, with everything built, a furnished tent and a full wardrobe.</summary>
    public static PreparedSave Late => PlayedTo(level: 59, madeUpTo: 60);

    /// <summary>A player of that level at the newest place, who has made what the levels before it offered, but not yet this level's.</summary>
    public static PreparedSave PlayedTo(int level, int? madeUpTo = null) => Newcomer.With(() =>
    {
        my.lv = level;
        my.exp = my.need_exp(level) / 3;
        var made = madeUpTo ?? level - 1;
        Build(made);
        my.map = my.map_name(my.max_map());
        Equip(made);
        Fish();
        Cook(made);
        Sew(made);
        Furnish(made);
        FillPurse();
        HearStories();
    });

    static List<int> Offered(int level, Func<my.titem_d, bool> which) =>
        my.items_where(i => my.item_d[i] is { name: not "" } row && row.unlock_need_lv <= level && which(row));

    static void Make(int index, int count = 1)
    {
        var state = my.item[index];
        (state.have, state.get_num, state.make_num, state.unlock) = (count, count, count, 1);
    }

    static void Build(int level) => Offered(level, row => row.kind == "工作").ForEach(craft => Make(craft));

    static void Equip(int level)
    {
        int Best(string kind, int first) => my.held(kind + "工作キット") ? Offered(level, row => row.kind == kind).Max() : first;
        (my.sao, my.esa, my.tate) = (Best("竿", my.sao), Best("ルアー", my.esa), Best("バケツ", my.tate));
    }

    // The longer a fish has been within reach, the more of it was caught. Each is ranked as far as its count deserves.
    static void Fish()
    {
        var reached = my.map_names.Take(my.max_map()).ToList();
        foreach (var fish in Offered(my.lv, row => row.kind == "魚" && row.cm <= my.fish_cm() && reached.Contains(row.map)))
        {
            var state = my.item[fish];
            state.get_num = 2 + 3 * (my.lv - my.item_d[fish].unlock_need_lv) + fish % 3;
            state.have = Math.Min(state.get_num, 2 + fish * 7 % (3 + my.lv / 2));
            while (my.need_fish_rank(fish) is > 0 and var needed && state.get_num >= needed)
                state.rank++;
            my.fish_play_num += state.get_num;
        }
    }

    static void Cook(int level)
    {
        foreach (var dish in Offered(level, row => row.kind == "料理" && row.sozai.Count > 0 && row.sozai.All(part => my.item[part.item].get_num > 0)))
        {
            var row = my.item_d[dish];
            Make(dish, row.max_make_num > 0 ? row.max_make_num : Math.Max(row.make_num, 1 + dish % 3));
            my.cook_play_num += my.item[dish].make_num;
        }
    }

    // Every other piece, so that the shops have something left to sell.
    static void Sew(int level)
    {
        if (!my.held("ミシン"))
            return;
        my.honahona_flug[my.sewing_flug] = 1;
        foreach (var piece in Offered(level, row => row is { kind2: "服飾", ex: 0 }).Where(piece => level >= 50 ? piece % 5 != 4 : piece % 2 == 0))
            Make(piece);
    }

    static void Furnish(int level)
    {
        if (!my.held("テント"))
            return;
        var owned = Offered(level, row => row is { kind2: "家具", ex: 0 }).Where(piece => level >= 50 || piece % 2 == 0).ToList();
        owned.ForEach(piece => Make(piece));
        List<int> Of(string kind) => owned.FindAll(piece => my.item_d[piece].kind == kind);
        my.karpet = Of("床").ElementAtOrDefault(1) is > 0 and var floor ? floor : my.karpet;
        my.kabe = Of("壁").ElementAtOrDefault(1) is > 0 and var wall ? wall : my.kabe;
        Place(Of("家具"), [(-2, 3), (2, 3), (0, 3), (-2, 1), (2, 2), (-1, 3), (1, 3), (-2, 2), (-2, 0)]);
        Place(Of("壁家具"), [(-1, 6), (1, 6), (0, 7), (-2, 7), (2, 7)]);
    }

    static void Place(List<int> pieces, (int X, int Y)[] cells)
    {
        foreach (var (piece, cell) in pieces.Where(piece => my.item_d[piece] is { xw: 1, yw: 1 }).Zip(cells).Take(my.lv / 6))
        {
            my.tento_kagu.Add(new() { item = piece, x = cell.X, y = cell.Y });
            my.item[piece].get_num++;
        }
    }

    static void FillPurse()
    {
        (my.onaka, my.fish_pool) = (my.max_onaka(), my.max_fish_pool());
        (my.gold, my.star, my.q) = (Math.Min(my.lv * my.lv * 10, my.max_gold() * 2 / 3), 2 + my.lv / 2, my.lv / 2);
    }

    static void HearStories()
    {
        my.lvup_event_done = guide_talks.level_ups.Count(talk => talk.from_lv < my.lv);
        my.toolup_event_done = my.sao > my.first_sao ? 1 : 0;
        my.castle_story = castle_script.chapter_keys.Count(my.held);
        for (var place = 0; place < my.max_map(); place++)
            my.onaka_flug[place] = 3;
    }
}
