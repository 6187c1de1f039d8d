namespace Mizube.Game;

// The tabs of the clothes panel.
public sealed partial class menu_box_c
{
    /// <summary>The tabs of the clothes panel, each with its slot and the number of different things for it that brings it out.</summary>
    static readonly (string tab, tslot slot, int from_held)[] clothes_tabs =
    [
        ("尻尾", tslot.tail, 1), ("体", tslot.body, 2), ("服(下)", tslot.under, 0),
        ("服(上)", tslot.fuku, 0), ("顔", tslot.face, 2), ("髪", tslot.hair, 0),
        ("アクセサリー", tslot.earing, 1), ("耳", tslot.ear, 1), ("帽子", tslot.hat, 1),
    ];

    /// <summary>Opens the clothes panel on the tab last seen.</summary>
    public void open_clothes()
    {
        menu_mode("着替え");
        var s_slot = my.sel_kigae_tab == "" ? "服" : my.sel_kigae_tab;
        menu_rag_all_tag(Array.Find(clothes_tabs, row => row.slot.word == s_slot).tab);
        kigae_box_d.kigae_mode(s_slot);
    }

    void add_clothes_rows()
    {
        groups["着替え"] = clothes_group;
        on("着替え", back, leave_clothes);
        foreach (var (tab, slot, _) in clothes_tabs)
            on("着替え", tab, () => kigae_box_d.kigae_mode(slot.word));
    }

    void clothes_group()
    {
        menu_kind = tab_group;
        add_back();
        foreach (var (tab, slot, from_held) in clothes_tabs)
            if (my.item_have_kind(slot.word) >= from_held)
                add(new(tab, slot.icon));
    }

    void leave_clothes()
    {
        kigae_box_d.kigae_close();
        menu_action(home);
    }
}
