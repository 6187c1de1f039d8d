/*
 * Takes the player through one chest choice. trager_mode sets the grade and drops the chests, a
 * tap calls a, which spends the chest item and saves, and trager_open then rolls the contents and
 * reveals all three. The button shown at the end calls item_get, which pays the chosen content.
 * trager_box and trager_d share their indices, and sel_trager points into both.
 */
namespace Mizube.Game;

/// <summary>The chest screen: three chests drop in, the player picks one, and all three show what they held.</summary>
public sealed partial class trager_box_c : Component
{
    const string tween_id = "trager", source = "宝箱";
    const float drop_height = 70;

    /// <summary>
    /// A tap is accepted while dropping as well as while waiting; only chosen turns it away.
    /// </summary>
    enum tphase { dropping, waiting, chosen }

    ttrager[] trager_box = [];
    tchest_kind kind = kinds[0];
    tphase trager_phase;
    /// <summary>
    /// Is -1 until a chest is tapped, and item_get indexes with it, so the button must stay hidden
    /// until then.
    /// </summary>
    int sel_trager;

    /// <summary>The rattle of something about to give up its treasure: three seconds of jolts and rocking.</summary>
    public static Sequence rattle(Widget widget) =>
        Tween.Sequence()
            .Then(widget.Shake(3, strength: 3, vibrato: 20, fadesOut: false, snaps: true))
            .With(widget.RollTo(5, 0.5f, Ease.InOutSine).BackAndForth(6));

    /// <param name="i_mode">1 for the plain chest, 2 for Extra and 3 for Ultra.</param>
    public void trager_mode(int i_mode)
    {
        Node.Active = true;
        // Zero or less counts as the plain chest; the value less one indexes kinds, so it may not
        // exceed 3.
        my.trager_mode = Math.Max(i_mode, 1);
        (kind, trager_phase, sel_trager) = (kinds[my.trager_mode - 1], tphase.dropping, -1);
        title_text.Text = kind.title;
        item_get_button_d.Active = false;

        foreach (var (i, chest) in trager_d.Index())
        {
            chest.close(kind.cg);
            (chest.root.Alpha, chest.root.Y) = (0, chest.rest.Y + drop_height);
            chest.root.FadeTo(1, 0.25f).Delay(0.05f * i).Id(tween_id);
            // Starts are 0.05 seconds apart, so the last chest lands after 0.1 + 0.5 = 0.6
            // seconds, and its landing alone ends the dropping phase.
            var drop = chest.root.SlideTo(chest.rest, 0.5f, Ease.OutBounce).Delay(0.05f * i).Id(tween_id);
            if (chest == trager_d[^1])
                drop.OnDone(() => trager_phase = tphase.waiting);
        }
    }

    /// <summary>A tap on a chest.</summary>
    public void a(int i_trager)
    {
        Log.Info($"Tap > trager {i_trager} trager_enable = {trager_phase}");
        if (trager_phase == tphase.chosen)
            return;
        // A tap may come in mid-fall, so the drop is stopped here and the loop below puts each
        // chest at rest and fully opaque.
        Tween.Kill(tween_id);
        audio_d.play_oldSE("pop");
        (trager_phase, sel_trager) = (tphase.chosen, i_trager);
        state_box_d.item_get(kind.item, -1);
        my.save_mode2();

        foreach (var (i, chest) in trager_d.Index())
        {
            (chest.root.Anchored, chest.root.Alpha) = (chest.rest, 1);
            // Only the tapped chest's tween leads on to trager_open, so the contents are rolled
            // once.
            if (i == i_trager)
                chest.root.ScaleTo(1.2f, 0.5f, Ease.OutBounce).OnDone(trager_open);
            else
                Tween.Sequence().Then(chest.root.FadeTo(0.5f, 0.5f)).With(chest.root.ScaleTo(0.9f, 0.5f));
        }
    }

    public void trager_open()
    {
        // Must come before the sequences, whose callbacks read trager_box. The contents are thus
        // rolled after the choice is made.
        trager_box_in();
        audio_d.play_oldSE("tim_roll");
        Log.Info("trager _open");
        foreach (var (i, chest) in trager_d.Index())
        {
            var is_chosen = i == sel_trager;
            // Steps joined by With run alongside the one before, so the whole takes 3 + 0.75 + 1 +
            // 1 = 5.75 seconds. The chosen chest's last step brings up the button; the other two
            // fade to 0.2.
            Tween.Sequence()
                .Then(chest.root.ScaleTo(0.7f, 3, Ease.OutSine))
                .With(rattle(chest.root))
                .Call(() => burst_open(chest, trager_box[i], is_chosen))
                .Then(chest.root.ScaleTo(1, 0.75f, Ease.OutBack))
                .With(chest.open_d.ScaleTo(0.9f, 0.75f, Ease.OutBack))
                .With(chest.open_d.FadeTo(0.75f, 0.75f))
                .Call(() => (chest.item_text_d.Active, chest.item_text_d.Scale) = (true, Vector3.Zero))
                .Then(chest.item_text_d.ScaleTo(1, 1, Ease.OutExpo))
                .Then(is_chosen ? chest.root.ScaleTo(1.2f, 1).OnDone(() => item_get_button_d.Active = true) : chest.root.FadeTo(0.2f, 1));
        }
    }

    public void item_get()
    {
        my.trager_mode = 0;
        Node.Active = false;
        menu_box_d.menu_mode("Main");
        audio_d.play_oldSE("pop");

        var reward = trager_box[sel_trager];
        reward.pay_counters(source);
        // Item 0 marks a reward of counters alone, which pay_counters has already paid.
        if (reward.item > 0)
            hand_over_item(reward);
        audio_d.play_oldSE("ok");
        my.trager_num++;
        my.save_mode2();
    }

    /// <summary>
    /// Sounds and opening are the same for all three chests; the rays mark only the chosen one.
    /// </summary>
    static void burst_open(chest_view chest, ttrager content, bool is_chosen)
    {
        audio_d.play_oldSE("open_trager2");
        audio_d.play_oldSE("trager");
        chest.open(content);
        if (is_chosen)
            chest.shine_d.light_up();
    }

    static void hand_over_item(ttrager reward)
    {
        // Comes before the message, whose held number is read as the text is made.
        state_box_d.item_get0a(reward.item, reward.a);
        if (my.item_d[reward.item] is { kind2: "家具" } kagu)
        {
            mes_box_d.mes_on(kagu.kind + reward.got_text(), my.color_kagu);
            audio_d.play_oldSE("reaitem1");
        }
        else
        {
            mes_box_d.mes_on(reward.got_and_held_text(), my.color_item_get);
        }
        audio_d.play_oldSE("item");
    }
}
