/*
 * Runs one gathering from the tap on a spot to the saved result. gather_mode checks the pool and
 * hunger and picks an item, item_up sends the pieces up through pull_up, and item_up2 drops them.
 * gather_end then gives experience and passes through the level and rank checks to
 * gather_end_after_fish_rankup, which returns the game to idle. The spot, item and flight are kept
 * in fields between these steps, so one gathering must finish before the next begins.
 */
namespace Mizube.Game;

/// <summary>Gathering at the place's bush, stump or rock: one unit of its pool and some hunger for one kind of thing.</summary>
public sealed class gather_box_c : Component
{
    const string from_mode = "gather";

    /// <summary>The spot, which is also the name of its menu group.</summary>
    string gather_map = "";
    int gather_item;
    pull_up? haul;

    /// <summary>
    /// First throws when no spot has this name, so the pool can be read only once gather_mode has
    /// stored a name from tspot.all.
    /// </summary>
    tspot.tpool pool => tspot.all.First(spot => spot.name == gather_map).pool;

    /// <summary>Builds the component, and each place's spot on that place's stage.</summary>
    public static void build(Node world)
    {
        world.Add(new Node("gather_box")).Attach(new gather_box_c());
        // Stages are numbered from 1 and the lists from 0, so the order of tspot.all must match
        // that of tplace.all. A place without a stage root gets no spot.
        foreach (var (i, (name, _, _)) in tspot.all.Index())
        {
            var spot = new SpriteGroup(name) { LocalPosition = tplace.spot_pos };
            spot.Add(new Sprite("cg", tplace.all[i].picture("spot")) { Scale = new(0.8f) });
            spot.Attach(new obj_c { item_name = name });
            spot.Attach(new sprite_sort_c());
            stage_c.root_of(i + 1)?.Add(spot);
        }
    }

    public void gather_mode(string s_spot)
    {
        mes_box_d.mes_clear();
        man_box_d.my_warp_obj(s_spot);
        gather_map = s_spot;

        if (pool.left() <= 0)
        {
            mes_box_d.mes_refuse($"{pool.word}プールが0になったので採取できません");
            mes_box_d.mes_refuse($"({pool.word}プールは20分毎に少しずつ回復します)");
            return;
        }
        if (my.onaka <= 0)
        {
            mes_box_d.mes_refuse(shortage.onaka);
            return;
        }

        var candidates = my.items_where(is_found_here);
        man_box_d.man_gather(my.name, my.pass);
        // Coming away with nothing costs neither pool nor hunger, as both are charged further on.
        if (candidates.Count == 0)
        {
            mes_box_d.mes_on0("何も取れなかった...");
            return;
        }
        var i_item = Dice.Pick(candidates);
        var drawn = my.gather_get_num(i_item);
        // Draws of four or more are halved, rounding down: 3 stays 3, 4 becomes 2 and 9 becomes 4.
        item_up(i_item, drawn < 4 ? drawn : drawn / 2);
        state_box_d.onaka_up(-my.fish_need_onaka(i_item));
    }

    /// <summary>The find comes down beside the spot.</summary>
    public void item_up2()
    {
        audio_d.play_oldSE("have");
        haul?.drop(gather_end);
    }

    public void gather_end()
    {
        my.game_mode = tgame_mode.fish7_get;
        state_box_d.get_exp(my.exp_from_gather(gather_item));
        // A result other than 0 pauses the chain, which goes on only when gather_end_after_lvup is
        // called. The rank check below works the same way.
        if (state_box_d.lvup_check(from_mode) == 0)
            gather_end_after_lvup();
    }

    public void gather_end_after_lvup()
    {
        if (state_box_d.item_rank_check(gather_item, from_mode) == 0)
            gather_end_after_fish_rankup();
    }

    public void gather_end_after_fish_rankup()
    {
        my.game_mode = tgame_mode.idle;
        menu_box_d.menu_mode(gather_map);
        my.save_mode2();
    }

    /// <summary>
    /// The var pattern matches whatever the row is and serves only to name it for the tests that
    /// follow.
    /// </summary>
    bool is_found_here(int i_item) =>
        my.item_d[i_item] is var row && row.kind3 == gather_map && row.map == my.map && row.unlock_need_lv <= my.lv && row.cm <= my.fish_cm()
        && my.need_obtained(row.need_item);

    void item_up(int i_item, int count)
    {
        Log.Info("ITEM UP!");
        (my.game_mode, gather_item) = (tgame_mode.fish6_pull_up, i_item);
        mes_box_d.mes_box_visible();
        menu_box_d.menu_close();
        // One unit goes per gathering, however many pieces come up.
        pool.spend();

        // This has to be read before the drop, which is when pieces are credited. A first find
        // comes up alone, whatever the count drawn.
        var is_new = my.item[i_item].get_num == 0;
        List<Node> finds = [];
        while (finds.Count < (is_new ? 1 : count))
        {
            audio_d.play_oldSE(pool.sound);
            Log.Info($"my.target_obj_pos = {my.target_obj_pos}");
            finds.Add(Node.Add(pull_up.body("item", i_item)));
            finds[^1].Position = my.target_obj_pos;
        }

        var (up, landing) = (my.sc_to_world(pull_up.top, -my.pos0.Z), my.target_obj_pos + new Vector3(0, 0.5f, -1));
        // The local keeps the callback below tied to this flight, even if the field is given
        // another.
        var flight = haul = new pull_up(i_item);
        flight.rise(
            finds, up, landing, is_new ? tbadge.first : null,
            at_launch: () => effect_box_d.puff(my.target_obj_pos + Camera.Up * 0.4f),
            at_top: is_new ? () => flight.show_off("after_gatherup") : item_up2);
    }
}
