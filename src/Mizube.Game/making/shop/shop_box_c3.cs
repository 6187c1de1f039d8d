/*
 * Sells the removal of ads in two steps: button_on opens the question, and answer_ok takes the
 * coins, records the purchase and saves. Both steps ask refused first, which also writes the
 * reason on the card. The flag my.cm_remove_buyed decides in ui_update whether the card shows the
 * price button or the days left.
 */
namespace Mizube.Game;

/// <summary>The shop's offer of a month without ads, which asks before it takes the coins.</summary>
public sealed class shop_box_c3 : Component
{
    const int need_q = 280;
    const string question =
        "広告削除を購入しますか?\n\n購入すると30日間、広告が非表示になります\n『テレビ・ラジオ』等の効果は、\n動画広告を見ることなく得られます";

    readonly Widget panel_shop;
    readonly question_box answer_box;
    readonly Label buyed_text, not_q_text;

    shop_box_c3(Widget card, Widget page)
    {
        card.paragraph("about", $"{my.cm_remove_days}日間、広告が出なくなります。\nテレビやラジオの効果はそのまま!", 19, theme.ink)
            .At(Align.TopLeft, 168, -66).Sized(336, 60);
        panel_shop = shop_box_c.price_button(card, "button_ads", need_q).Pressed(button_on);
        buyed_text = card.label("buyed_text", size: 23, color: shop_box_c.success_ink).At(Align.Bottom, 0, 44).Sized(480, 40);
        buyed_text.Bold = true;
        not_q_text = shop_box_c.reply_line(card, "not_q_text");

        // Added to the page and not to the card, so that it can lie over the other offer as well.
        answer_box = page.Add(new question_box(height: 320, font_size: 21, answer_no, answer_ok));
        answer_box.text.Text = question;
    }

    public static void build(Widget card, Widget page) => card.Attach(new shop_box_c3(card, page));

    public void button_on()
    {
        if (refused())
            return;
        audio_d.play_oldSE("1");
        answer_box.Active = true;
    }

    public void answer_no()
    {
        audio_d.play_oldSE("1");
        answer_box.Active = false;
    }

    public void answer_ok()
    {
        answer_box.Active = false;
        // The first check was made before the question opened, so the purse is checked again right
        // before paying.
        if (refused())
            return;
        audio_d.play_oldSE("push_ok");
        audio_d.play_oldSE("buy");
        state_box_d.get_q("", -need_q);
        (my.cm_remove_buyed, my.cm_remove_buyed_time) = (1, Clock.Now);
        my.cm_remove_buy_num++;
        // Comes after the payment and the purchase fields, so that one save holds them all.
        my.save_mode2();
        ui_update();
        // The ui_update of this offer redraws only its own card, so the purse needs a call of its
        // own.
        shop_box_d.UpdateUI();
        ads_d.HideBN();
    }

    public void ui_update()
    {
        var in_force = my.cm_remove_buyed != 0;
        // Clears an earlier refusal, both when the page opens and after a purchase.
        not_q_text.Text = "";
        (buyed_text.Active, panel_shop.Active) = (in_force, !in_force);
        buyed_text.Text = $"広告削除・適用済み (残り{my.cm_remove_days_left()}日)";
    }

    protected override void OnEnable() => ui_update();

    bool refused()
    {
        // A purse of exactly 280 is enough. The message stays until the next ui_update.
        if (my.q < need_q)
            not_q_text.Text = shortage.q;
        return my.q < need_q;
    }
}
