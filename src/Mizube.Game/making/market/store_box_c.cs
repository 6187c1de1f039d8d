/*
 * Runs the market from the daily draw to the purchase. store_make fills my.store, and store_mode
 * sizes the panel and has store_mode_on add the rows and select one. select keeps the index in
 * sel_store, which list_update and make_on then read. A purchase charges the price, hands over the
 * goods, marks the offer as done, saves, and opens the panel again in mode 1 to redraw it.
 */
namespace Mizube.Game;

/// <summary>The market cart: a short list of offers, each to be bought once, which is drawn anew every day.</summary>
public sealed partial class store_box_c : list_panel_c
{
    int sel_store;

    public void store_box_init()
    {
        park();
        about_panel_d.Active = false;
        Log.Info("----> store_box done");
    }

    /// <summary>Draws the day's offers, unless that has been done or the player has no market yet.</summary>
    public void store_make()
    {
        if (my.store_last_day == Clock.Now.Day || !my.held("市場"))
            return;
        // The day is stored with the offers and saved at once, so a further call on that day
        // returns early and keeps them.
        my.store_last_day = Clock.Now.Day;
        my.store = [.. Enumerable.Range(0, my.max_store()).Select(market_offers.draw)];
        my.save_mode2();
    }

    /// <param name="i_mode">0 opens the market; 1 redraws it after a purchase and leaves the log as it is.</param>
    public void store_mode(int i_mode)
    {
        fit_to(my.store.Count);
        mes_box_d.mes_pos(Widget);
        if (i_mode == 0)
        {
            mes_box_d.mes_clear();
            state_q_d.state_q_on();
        }
        my.store_mode = 1;
        slide_in();
        store_mode_on();
    }

    public void store_close()
    {
        state_q_d.state_q_off();
        mes_box_d.mes_pos_nomal();
        (my.store_mode, my.menu_enabled_off) = (0, 1);
        slide_out(() => my.menu_enabled_off = 0);
    }

    public void q_on()
    {
        // This comes first because it sets store_mode to 0 and would wipe the mark set below.
        store_close();
        // The shop's back button finds its way here by this mark.
        my.store_mode = 1;
        shop_box_d.shop_on();
    }

    public void make_on()
    {
        var offer = my.store[sel_store];
        // A second press finds the offer sold, and must not wipe the lines of the purchase.
        if (offer.done > 0)
            return;
        mes_box_d.mes_clear();
        if (refusal(offer) is { } reason)
        {
            mes_box_d.mes_on0(reason);
            return;
        }
        // market_offers.draw leaves gold at 0 when an offer costs Q, so a gold price above 0 is
        // enough to tell the currency.
        if (offer.need_gold > 0)
            state_box_d.get_gold("", -offer.need_gold);
        else
            state_box_d.get_q("", -offer.need_q);
        audio_d.play_oldSE("buy");
        hand_over(offer);
        // Set before the save and the redraw, so that both see the offer as sold. Mode 1 then
        // leaves the lines of the purchase in the log.
        offer.done = 1;
        my.save_mode2();
        store_mode(1);
    }

    protected override void on_row(int index) => select(index);

    protected override void on_button(string name)
    {
        if (name == "button_make")
            make_on();
        else if (name == "button_q")
            q_on();
    }

    /// <summary>
    /// Looks at the price alone. refusal also asks whether the item can be carried, so a row or
    /// button may look affordable while the purchase is still refused.
    /// </summary>
    static bool can_pay(my.tstore offer) => shortage.of(offer.need_gold, need_q: offer.need_q) is null;

    static string? refusal(my.tstore offer) =>
        shortage.of(offer.need_gold, need_q: offer.need_q) ?? (offer.item > 0 ? my.carry_refusal(offer.item) : null);

    static void hand_over(my.tstore offer)
    {
        if (offer.item > 0)
            state_box_d.item_get(offer.item, offer.a);
        // An offer fills one of these amounts and leaves the others at 0, which grant skips along
        // with the sound.
        grant(offer.onaka, state_box_d.onaka_up_s, "eat");
        grant(offer.fp, state_box_d.fish_pool_up, "kaifuku3");
        grant(offer.star, state_box_d.star_up);
        grant(offer.exp, state_box_d.get_exp_s, "exp");

        static void grant(int amount, Action<string, int> counter, string? sound = null)
        {
            if (amount <= 0)
                return;
            counter("購入", amount);
            if (sound is not null)
                audio_d.play_oldSE(sound);
        }
    }

    void store_mode_on()
    {
        my.store.ForEach(add_offer_row);
        Widget.Interactable = about_panel_d.Active = has_rows;
        // The kept index may lie past the end of a shorter list: index 6 with five offers becomes
        // 4.
        if (has_rows)
            select(Math.Min(sel_store, my.store.Count - 1));
        my.menu_enabled_off = 0;
    }

    void select(int index)
    {
        sel_store = index;
        mark_row(index);
        list_update();
    }

    void list_update()
    {
        // Needs a valid sel_store, as there is no test for an empty list here. store_mode_on
        // selects a row just when there is one.
        var offer = my.store[sel_store];
        title_d.show_name(offer.name);
        goods_d.Picture = picture_of(offer);
        (store_done_panel_d.Active, make_panel_d.Active) = (offer.done > 0, offer.done <= 0);
        about_text.Text = offer.item > 0 ? $"{offer.about}\n<size=15>(所持数 {my.item[offer.item].have})</size>" : offer.about;
        make_button_text.Text = "購入 " + (offer.need_gold > 0 ? my.need_gold_text(offer.need_gold) : my.need_q_text(offer.need_q));
        // The way to the Q shop is offered beside goods that cost Q, and hidden for those that
        // cost gold.
        q_button_d.Active = offer.need_gold <= 0;
        make_button_d.Alpha = can_pay(offer) ? 1 : theme.dimmed;
    }
}
