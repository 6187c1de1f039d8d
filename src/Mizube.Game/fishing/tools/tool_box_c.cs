namespace Mizube.Game;

/// <summary>The tool panel: the rod, lure or bucket in hand beside the next one, and the button that buys it.</summary>
public sealed partial class tool_box_c : Component
{
    const string tween_id = "tool_box";
    const float slide_sec = 0.2f;

    ttool sel_tool = ttool.rod;

    /// <summary>What the player lacked when the tab was drawn, in the words of the refusal.</summary>
    string? refusal;

    /// <summary>1 when the rod (0), the lure (1) or the bucket (2) can be upgraded right now.</summary>
    public int tool_check_ok(int kind) =>
        ttool.all.ElementAtOrDefault(kind) is { } tool && my.held(tool.kit) && tool.current() > 0 && tool.next is { name: not "" } next
        && my.lv >= next.unlock_need_lv && refusal_for(next) is null ? 1 : 0;

    public void tool_open()
    {
        (Widget.Active, Widget.Interactable, Widget.X) = (true, true, -Widget.Width);
        mes_box_d.mes_pos(Widget);
        mes_box_d.mes_clear();
        slide_to(0);
    }

    public void tool_close()
    {
        Widget.Interactable = false;
        mes_box_d.mes_pos_nomal();
        slide_to(-Widget.Width).OnDone(() => Widget.Active = false);
    }

    public void tool_mode(string s_tab)
    {
        mes_box_d.mes_clear();
        my.sel_tool_tab = s_tab;
        sel_tool = ttool.all.First(tool => tool.tab == s_tab);
        current_card.show("現在の", sel_tool, sel_tool.current());
        next_card.show("次の", sel_tool, sel_tool.current() + 1);

        var next = sel_tool.next;
        var level_locked = next.name != "" && my.lv < next.unlock_need_lv;
        var offered = next.name != "" && !level_locked;
        (button_d.Active, unlock_button_d.Active, next_card.contents.Alpha) = (offered, !offered, offered ? 0.5f : 0);
        text_next.Text = level_locked ? "????" : "";
        unlock_button_text_d.Text = level_locked ? $"Lv{next.unlock_need_lv}でアンロック" : "これ以上強化できません";
        button_text_d.Text = $"強化 {my.need_gold_text(next.unlock_need_gold)} {my.need_star_text(next.need_star)}";
        refusal = refusal_for(next);
        button_d.Color = refusal is null ? Color.White : Color.Grey(0.8f);
    }

    /// <summary>The press on the upgrade button.</summary>
    public void a()
    {
        // The button is still there to be pressed while the panel slides out.
        if (!Widget.Interactable)
            return;
        if (refusal is null)
            upgrade(sel_tool);
        else
            mes_box_d.mes_refuse(refusal);
    }

    static string? refusal_for(my.titem_d next) => shortage.of(next.unlock_need_gold, next.need_star);

    Tween slide_to(float x)
    {
        Tween.Kill(tween_id);
        return Widget.SlideXTo(x, slide_sec, Ease.OutExpo).Id(tween_id);
    }
}
