/*
 * Applies signed changes to the counters, pools and items in my: a positive amount is a gain, a
 * negative one a payment. Methods that report a change write the line first, while the old value
 * is still there, and change the state afterwards. Counters and pools go through add, which keeps
 * them between 0 and a cap; tp and experience have only an upper limit, and item counts have none.
 */
namespace Mizube.Game;

// The one way in which screens change the player's counters. The text s names the source of a change and heads its line in the log;
// it may be empty. None of these operations saves: the caller does, when its whole change is done.
public sealed partial class state_box_c
{
    const float max_tp = 100;

    public void get_gold(string s, int c)
    {
        if (c == 0)
            return;
        var amount = (s == "" ? "" : s + " > ") + my.gold_s(Math.Abs(c));
        say(amount + (c > 0 ? "入手" : "支払った"), c > 0 ? my.color_gold : my.color_gold_pay);
        get_gold0(c);
    }

    public void get_gold0(int c)
    {
        if (c > 0)
        {
            add(ref my.gold, c, my.max_gold());
            audio_d.play_oldSE("coin");
        }
        else
        {
            // Spending ignores max_gold, so gold already above the cap falls only by the price.
            // With a cap of 1000, paying 50 out of 1200 leaves 1150, where the normal cap would
            // cut it to 1000.
            add(ref my.gold, c, int.MaxValue);
        }
    }

    public void get_q(string s, int i)
    {
        if (i > 0)
            cheer($"{head(s)}Qコイン +{i} (所持 {my.q + i})", my.color_q, "q2");
        else if (i < 0)
            say_spent(s, "Qコイン", i, my.q);
        add(ref my.q, i, int.MaxValue);
    }

    public void star_up(string s, int i)
    {
        if (i > 0)
            cheer($"{head(s)}★ +{i}", my.color_star, "star1");
        else if (i < 0)
            say_spent(s, "★", i, my.star);
        add(ref my.star, i, my.max_star());
    }

    public void get_heart(string s, int i)
    {
        if (i > 0)
            cheer(s == "" ? $"ハート +{i}" : $"{s} → ハート+{i}", my.color_heart, "heart", stays: s != "");
        else if (i < 0)
            say_spent(s, "ハート", i, my.heart);
        add(ref my.heart, i, my.max_heart());
    }

    public void onaka_up_s(string s, int i)
    {
        if (i != 0)
            say($"{head(s)}お腹が{i}回復", my.color_kaifuku);
        onaka_up(i);
    }

    public void onaka_up(int i) => add(ref my.onaka, i, my.max_onaka());

    public void fish_pool_up(string s, int i) => pool_up(s, "フィッシュプール", ref my.fish_pool, i, my.max_fish_pool());

    public void grass_pool_up(string s, int i) => pool_up(s, "グラスプール", ref my.grass_pool, i, my.max_grass_pool());

    public void wood_pool_up(string s, int i) => pool_up(s, "ウッドプール", ref my.wood_pool, i, my.max_wood_pool());

    public void stone_pool_up(string s, int i) => pool_up(s, "ストーンプール", ref my.stone_pool, i, my.max_stone_pool());

    public void get_exp(int c) => get_exp_s("", c);

    /// <summary>Experience stops at what the next level needs; only <see cref="lvup_check"/> starts a level-up.</summary>
    public void get_exp_s(string s, int c)
    {
        if (c == 0)
            return;
        say($"{head(s)}経験値 {c}を入手", my.color_exp);
        // With 95 held and 100 needed, a gain of 20 leaves 100; the other 15 are lost, not carried
        // into the next level.
        my.exp = Math.Min(my.exp + c, my.need_exp(my.lv));
    }

    public void get_tp(int c) => my.tp = Math.Min(my.tp + c, max_tp);

    public void item_get(int i_item, int a) => tell_and_get("", i_item, a, stays: false);

    public void item_get_s(string s, int i_item, int a) => tell_and_get(s, i_item, a, stays: true);

    /// <summary>Changes an item's count with a sound but without a line.</summary>
    public void item_get0(int i_item, int a)
    {
        item_get0a(i_item, a);
        if (a > 0)
            audio_d.play_oldSE("item");
    }

    /// <summary>Changes an item's count in silence.</summary>
    public void item_get0a(int i_item, int a)
    {
        my.item[i_item].have += a;
        // Counts what was ever obtained, so payments must not lower it: item_rank_check and
        // return_lost_furniture rely on this total.
        my.item[i_item].get_num += Math.Max(a, 0);
    }

    public void item_rare(int i_item, int i_rare)
    {
        // Raises only the tally for this rarity; have and get_num stay unchanged.
        var count = ++my.item[i_item].rare[i_rare];
        cheer($"『{my.item_d[i_item].name}』のレア度<b><{my.rare_name(i_rare)}></b>をGet! (獲得 {count}個目)", my.color_rare, "new");
    }

    void tell_and_get(string s, int i_item, int a, bool stays)
    {
        // Copies the count before item_get0 changes it, because the lines below add the change
        // themselves: 4 held and 3 gained shows 7.
        var (title, have) = ($"『{my.item_d[i_item].name}』", my.item[i_item].have);
        if (a > 0)
            say($"{head(s)}{title}を {a}個入手! (所持 {have + a})", my.color_item_get, stays);
        else
            say_spent(s, title, a, have, stays);
        item_get0(i_item, a);
    }

    static void pool_up(string s, string pool_name, ref int pool, int i, int cap)
    {
        // An empty s suppresses the line, as in the clock's pool refills. Otherwise s only
        // switches it on, and the line names the pool instead.
        if (i != 0 && s != "")
            say($"{pool_name}>{i}回復", my.color_kaifuku);
        add(ref pool, i, cap);
    }

    static void add(ref int counter, int amount, int cap)
    {
        // Summing as long keeps a large gain from wrapping to a negative number before the clamp.
        // Zero is skipped, so a value above its cap is not cut down by a change of nothing.
        if (amount != 0)
            counter = (int)Math.Clamp((long)counter + amount, 0, cap);
    }

    static string head(string s) => s == "" ? "" : s + ">";

    static void cheer(string line, Color ink, string sound, bool stays = false)
    {
        say(line, ink, stays);
        audio_d.play_oldSE(sound);
    }

    /// <summary>
    /// Takes the negative change and the value before it: -3 from 10 reads as 3 spent, 7 left.
    /// </summary>
    static void say_spent(string s, string what, int change, int before, bool stays = false) =>
        say($"{head(s)}{what}を {-change}個消費 (残り {before + change})", my.color_gray, stays);

    static void say(string line, Color ink, bool stays = false)
    {
        if (stays)
            mes_box_d.mes_keep_long(line, ink);
        else
            mes_box_d.mes_on(line, ink, "");
    }
}
