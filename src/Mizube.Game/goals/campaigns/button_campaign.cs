namespace Mizube.Game;

/// <summary>The side button that leads to the running campaign, until that is complete.</summary>
public sealed class button_campaign() : screen_button_c("button_campaign")
{
    /// <summary>Tells that a stage waits to be claimed.</summary>
    public Widget badge => Node.Part<Widget>("badge");

    protected override bool wanted => my.campaign() != "" && my.campaign_d.ElementAtOrDefault(my.campaign_num) is not { complete: >= 1 };

    public static void build(Widget canvas) =>
        build(canvas, new button_campaign(), "button_campaign", Align.TopLeft, row: 2, "cg/icon_campaign", "イベント")
            .Node.icon("badge", "cg/badge", 28).At(Align.TopRight, 2, 2).Hidden();

    protected override void open() => campaign_box_d.campaign_on();
}
