/*
 * Sells a refill of the fish pool for Q coins, up to a daily limit. The count of purchases is kept
 * in my.shop_fp_buy_num and belongs to the day in my.shop_fp_buy_day. Opening the page and
 * pressing the button both go through ui_update, which first resets an outdated count and then
 * redraws. A purchase checks the limit, then the purse, and only then pays, refills and saves.
 */
namespace Mizube.Game;

/// <summary>The shop's offer of a fish-pool refill, which can be taken a few times a day.</summary>
public sealed class shop_box_c2 : Component
{
    const int need_q = 10, refills_per_day = 5;
    const float used_up_alpha = 0.3f;

    readonly Widget shop_fp_d;
    readonly Label fp_text, up_text, fp_buy_num_text, shop2_text;

    shop_box_c2(Widget card)
    {
        up_text = card.label("up_text", size: 32, align: Align.Left, color: Color.Hex(0x1F7F9C)).At(Align.TopLeft, 168, -60).Sized(336, 42);
        up_text.Bold = true;
        fp_buy_num_text = card.label("fp_buy_num_text", size: 18, align: Align.Left, color: theme.ink).At(Align.TopLeft, 168, -104).Sized(336, 26);
        fp_text = card.label("fp_text", size: 20, color: theme.ink).At(Align.TopLeft, 14, -160).Sized(144, 28);
        shop_fp_d = shop_box_c.price_button(card, "button_fp", need_q).Pressed(fp_button_on);
        shop2_text = shop_box_c.reply_line(card, "shop2_text");
    }

    static bool used_up => my.shop_fp_buy_num >= refills_per_day;

    public static void build(Widget card) => card.Attach(new shop_box_c2(card));

    public void ui_update()
    {
        // Has to come first, because the button's dimming and the remaining count below both read
        // the number it may reset.
        count_from_today();
        shop_fp_d.Alpha = used_up ? used_up_alpha : 1;
        fp_text.Text = $"FP {my.fish_pool} / {my.max_fish_pool()}";
        up_text.Text = $"FP +{my.q_fp_up()}";
        fp_buy_num_text.Text = $"(1日{refills_per_day}回まで・残り{refills_per_day - my.shop_fp_buy_num}回)";
        shop_box_d.UpdateUI();
    }

    public void fp_button_on()
    {
        // The page may have been open since yesterday.
        ui_update();
        // The dimming in ui_update changes only the alpha; the limit is enforced here.
        if (used_up)
            return;
        if (my.q < need_q)
        {
            (shop2_text.Text, shop2_text.Color) = (shortage.q, shop_box_c.refusal_ink);
            return;
        }
        // Read once before anything changes, so the pool gains the same amount that the reply
        // names.
        var amount = my.q_fp_up();
        my.shop_fp_buy_num++;
        audio_d.play_oldSE("kaifuku3");
        audio_d.play_oldSE("buy");
        // A negative amount takes coins from the purse.
        state_box_d.get_q("", -need_q);
        state_box_d.fish_pool_up("購入", amount);
        (shop2_text.Text, shop2_text.Color) = ($"FPが {amount} 回復 → {my.fish_pool}/{my.max_fish_pool()}", shop_box_c.success_ink);
        my.save_mode2();
        // Shows the new purse, pool and remaining count. It does not touch shop2_text, so the
        // reply stays readable.
        ui_update();
        Log.Info("Q = " + my.q);
    }

    protected override void OnEnable()
    {
        // Removes the reply of an earlier visit, which ui_update would leave standing.
        shop2_text.Text = "";
        ui_update();
    }

    static void count_from_today()
    {
        // With day 14 stored and 5 bought, the first call on day 15 stores 15 and 0, and all 5
        // refills are on offer again.
        if (my.shop_fp_buy_day != Clock.Now.Day)
            (my.shop_fp_buy_day, my.shop_fp_buy_num) = (Clock.Now.Day, 0);
    }
}
