namespace Mizube.Game;

/// <summary>The panel of the season's campaign: a ladder of stages, each of which pays for so many fish caught.</summary>
public sealed partial class campaign_box_c : Component
{
    /// <summary>From this stage on, the reward is a secret until the stage before it is claimed.</summary>
    const int first_secret_stage = 4;

    const float claimable_alpha = 1, open_alpha = 0.5f, claimed_alpha = 0.3f, locked_alpha = 0.1f;

    static readonly Color prize_ink = new(0, 1, 1), complete_ink = new(1, 1, 0);

    static my.tcampaign running => my.campaign_d[my.campaign_num];

    static Widget button_campaign_icon => Scene.The<button_campaign>().badge;

    public void campaign_on()
    {
        (my.campaign_mode, Node.Active) = (1, true);
        about_text.Text = "魚を釣った回数で、アイテムがもらえるよ!";
        if (my.campaign() is not "" and var name)
            title_text.Text = $"{name}キャンペーン(～{my.campaign_last_day()})";
        for (var i_stage = 0; i_stage < stage_count; i_stage++)
            draw_stage(i_stage);
        complete_text.Color = running.stage[stage_count - 1].get_done > 0 ? complete_ink : incomplete_ink;
    }

    public void button_on(int i_stage)
    {
        var stage = running.stage[i_stage];
        if (stage.fish_a < stage.need_fish_num)
        {
            mes_box_d.mes_clear();
            mes_box_d.mes_on0(about_text.Text = "釣り回数が足りません");
            return;
        }
        if (stage.get_done > 0 || is_locked(i_stage))
            return;

        audio_d.play_oldSE("trager");
        var paid = pay(stage);
        stage.get_done = 1;

        // Before the redraw, which past midnight may turn to the next campaign.
        if (i_stage == stage_count - 1)
            running.complete = 1;
        button_campaign_icon.Active = false;
        campaign_on();
        about_text.Text = paid;
        my.save_mode2();
    }

    public void back_button_on()
    {
        audio_d.play_oldSE("1");
        (my.campaign_mode, Node.Active) = (0, false);

        // The side button stopped the fishing and put the tools away, which would leave these two menus dead.
        if (my.sel_group is "釣り" or "釣り具")
            menu_box_d.back_to_fishing();
    }

    static bool is_locked(int i_stage) => i_stage > 0 && running.stage[i_stage - 1].get_done == 0;

    /// <summary>Hands over a stage's one reward, and answers the words for it.</summary>
    static string pay(my.tcampaign_stage stage)
    {
        if (stage.item != "")
            state_box_d.item_get(my.item_num(stage.item), 1);
        state_box_d.get_gold("", stage.gold);
        state_box_d.star_up("", stage.star);
        var (words, ink) = prize_of(stage);
        return my.color_rich_text(words + (stage.gold > 0 ? " を入手!" : "を入手!"), ink ?? prize_ink);
    }

    static (string words, Color? ink) prize_of(my.tcampaign_stage stage) => stage switch
    {
        { star: > 0 } => ($"★ {stage.star}個", my.color_star),
        { gold: > 0 } => ("お金 " + my.gold_s(stage.gold), my.color_gold),
        _ => ($"{my.item_d[my.item_num(stage.item)].kind}『{stage.item}』", null),
    };

    void draw_stage(int i_stage)
    {
        var (stage, row) = (running.stage[i_stage], button[i_stage]);
        var (reached, claimed, locked) = (stage.fish_a >= stage.need_fish_num, stage.get_done > 0, is_locked(i_stage));
        var (prize, own_ink) = prize_of(stage);
        if ((own_ink ?? (reached ? prize_ink : null)) is { } ink)
            prize = my.color_rich_text(prize, ink);

        row.Alpha = locked ? locked_alpha : claimed ? claimed_alpha : reached ? claimable_alpha : open_alpha;
        row.Part<Label>("text_stage").Text = locked && i_stage >= first_secret_stage ? "??????" : prize;
        row.Part<Label>("text_this").Text = claimed ? my.color_rich_text("<入手済み>", my.color_gray) : reached ? "タップして!→" : "";
        row.Part<Label>("about").Text = $"必要釣り: {my.max_state_text(stage.fish_a, stage.need_fish_num)} / {stage.need_fish_num}";
        row.Part<gauge>("gauge").share = (float)stage.fish_a / stage.need_fish_num;
        row.Part<Image>("icon").Picture = claimed ? "cg/present_open" : "cg/icon_present";
    }
}
