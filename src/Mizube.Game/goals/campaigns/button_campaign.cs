namespace Mizube.Game;

/// <summary>The side button that leads to the running campaign, until that is complete.</summary>
public sealed class button_campaign() : side_button_c("button_campaign")
{
    /// <summary>Tells that a stage waits to be claimed.</summary>
    public Widget badge => Node.Part<Widget>("badge");

    protected override bool wanted => my.campaign() != "" && my.campaign_d.ElementAtOrDefault(my.campaign_num) is not { complete: >= 1 };

    public static void build(Widget canvas) =>
        build(canvas, new button_campaign(), "button_campaign", Align.TopLeft, row: 2, "cg/icon_campaign", "イベント")
            .Node.icon("badge", "cg/badge", 28).At(Align.TopRight, 2, 2).Hidden();

    protected override void on_press()
    {
        if (!visible || my.menu_enabled_off > 0 || menu_box_d.canvas_group_d.Alpha == 0)
            return;
        audio_d.play_oldSE("pop");
        my.game_mode = tgame_mode.idle;
        if (my.store_mode > 0)
            store_box_d.store_close();
        if (my.quest_mode > 0)
            quest_box_d.quest_close();
        if (my.sel_group is "作成" or "魚")
            cook_box_d.cook_close();
        if (my.sel_group == "釣り具")
            tool_box_d.tool_close();
        campaign_box_d.campaign_on();
    }
}
