/*
 * Rolls for a new customer at each tick while the road is open, and settles the sales of a long
 * absence in one go. Customers and auto_random_sell both sell through shelves.sell_one and both
 * set my.sell_last_time, so a purchase on the road also puts off the next settlement. Nothing
 * happens until first_init has been called.
 */
namespace Mizube.Game;

/// <summary>Sends customers along the far bank's road, and settles the sales of the time in which nobody was watching.</summary>
public sealed class custmer_box_c : Component
{
    const int max_custmer = 3, max_away_sales = 30;
    const int away_from_sec = 1200, sec_per_away_sale = 600;
    const float pop_step = 0.7f;

    /// <summary>The right end of the road, out of sight. The left end mirrors it.</summary>
    static readonly Vector3 gate = new(7.2f, 0, 10.3f);

    readonly Throttle tick = new(1);
    bool first_init_done;

    public int customers => Node.Children.Count;

    /// <summary>
    /// The modes are summed, so one above zero is enough to close the road.
    /// </summary>
    static bool is_closed =>
        my.game_mode == tgame_mode.title || my.story_mode + my.map_mode + my.sky_mode + my.store_mode + my.trager_mode + my.campaign_mode > 0;

    /// <summary>Customers come more often to a player who is short of money.</summary>
    static int sec_per_customer => my.gold switch
    {
        < 50 => 20,
        < 100 => 40,
        _ => 60,
    };

    public static void build(Node field) => field.Add(new Node("custmer_box")).Attach(new custmer_box_c());

    public void first_init() => first_init_done = true;

    public void custmer_on()
    {
        // The goal copies this point with X mirrored, so the customer crosses the whole road at
        // the same depth.
        var start = new Vector3(Dice.OneIn(2) ? -gate.X : gate.X, gate.Y, gate.Z + Dice.Range(-1f, 1f));
        customer_c.build(Node, start, goal_pos: start with { X = -start.X });
    }

    public void auto_random_sell(int i_num)
    {
        // An absence of 7200 seconds gives 12 attempts; from 18000 seconds on the cap of 30 holds.
        var attempts = Math.Min(i_num, max_away_sales);
        var sold = new int[my.max_tana()];
        for (var i = 0; i < attempts; i++)
        {
            // A search that finds nothing still uses up its attempt.
            if (shelves.find_stocked() is not { } i_tana)
                continue;
            sold[i_tana]++;
            // The sum already counts this sale, so the pops rise in a column: 0.7 above the shelf,
            // then 1.4, and so on.
            var point = shelves.stand(i_tana).Position + Vector3.UnitY * pop_step * sold.Sum();
            shelves.sell_one(i_tana, point - Vector3.UnitX, point + Vector3.UnitX);
        }
        // Set even when nothing was sold, or the next tick would find the same long gap and settle
        // it again.
        my.sell_last_time = Clock.Now;
        foreach (var (i_tana, count) in sold.Index().Where(shelf => shelf.Item > 0))
        {
            // An emptied slot still names its item, since a sale lowers only set_a.
            var i_item = my.tana[i_tana].set_item;
            mes_box_d.mes_on($"【売】『{my.item_d[i_item].name}』x{count} > 計{my.gold_s(count * my.sell_gold(i_item))}入手", my.color_gold);
        }
        my.save_mode2();
        Log.Info($"販売台　時間経過(20分に1回)  {attempts}回分");
    }

    protected override void OnFrame()
    {
        if (!first_init_done || is_closed || !tick.Due())
            return;
        if (Dice.OneIn(sec_per_customer) && customers < max_custmer)
            custmer_on();
        if (my.time_keika_sec(my.sell_last_time) is >= away_from_sec and var away_sec)
            auto_random_sell((int)(away_sec / sec_per_away_sale));
    }
}
