namespace Mizube.Game;

/// <summary>One avatar: a rig, the codes it wears and, for another player, the name above it.</summary>
public sealed partial class man_c : Component
{
    /// <summary>What this avatar wears, which is not always the player's saved outfit even on the player's own.</summary>
    readonly Dictionary<tslot, int> codes = [];
    Label? text_name;

    public string man_name { get; private set; } = "";

    public int man_pass { get; private set; }

    /// <summary>Another player's level.</summary>
    public int lv { get; private set; }

    /// <summary>1 once a presence row has confirmed the avatar; the presence sweep clears it first and removes those left at 0.</summary>
    public int man_update { get; set; }

    /// <summary>Whether this is another player. Decided once, because the player's own name changes at the title.</summary>
    public bool is_fisher { get; private set; }

    public int esa => worn(tslot.esa);

    /// <summary>The other player whose tap box a ray has hit, if it is one.</summary>
    public static man_c? fisher_of(Node hit) => hit.Parent?.Get<man_c>() is { is_fisher: true } man ? man : null;

    public int worn(tslot slot) => codes.GetValueOrDefault(slot);

    public void man_first(string s_name, int i_pass, IEnumerable<int> outfit)
    {
        (man_name, man_pass, man_update) = (s_name, i_pass, 1);
        is_fisher = s_name != my.name || i_pass != my.pass;
        if (is_fisher)
        {
            lv = my.rank.ElementAtOrDefault(my.rank_num(s_name, i_pass))?.lv ?? 0;
            text_name = build_label();
        }
        dress(outfit);
    }

    /// <summary>Puts on each code above 0, in order.</summary>
    public man_c dress(IEnumerable<int> outfit)
    {
        foreach (var i_item in outfit.Where(i_item => i_item > 0))
            man_kigae(i_item);
        return this;
    }

    /// <summary>Puts on one code. One that the catalogue lacks gives its block's plain item; one of no slot is passed over.</summary>
    public void man_kigae(int i_item)
    {
        if (my.is_item_index(i_item) && my.item_d[i_item].name != "")
        {
            if (tslot.of_word(my.item_d[i_item].kind) is { } slot)
                put_on(slot, i_item);
            return;
        }
        Log.Error(FormattableString.Invariant($"その服飾アイテムはまだありません > item = {i_item}"));
        if (tslot.of_block(i_item) is { } block)
            put_on(block, block.fallback_code);
    }

    public void hair_color_change(int i_dye) => rig.dye(tslot.hair, dyes.of_hair(worn(tslot.hair), i_dye));

    public void fuku_color_change(int i_dye) => rig.dye(tslot.fuku, dyes.of_top(worn(tslot.fuku), i_dye));

    public void tap() => man_tap_d.man_tap(man_name, man_pass, lv, esa);

    /// <summary>Puts another player's name over their head, in a label no wider than the name.</summary>
    public Label label_update(bool shown)
    {
        var label = text_name!;
        var words = my.option_name_hidden == 1 ? "" : man_name;
        if (label.Text != words)
        {
            label.Text = words;
            label.Width = Math.Min(label.PreferredSize.X + label_gap, widest_label);
        }
        label.ScreenPosition = Scene.Camera.WorldToScreen(point_name.Position);
        label.Active = shown && Node.ActiveInScene;
        return label;
    }

    void put_on(tslot slot, int i_item)
    {
        codes[slot] = i_item;
        rig.wear(slot, i_item);
        if (slot == tslot.hair)
            put_on(tslot.hair_color, tslot.hair_color.none_code);
        else if (slot == tslot.fuku)
            put_on(tslot.fuku_color, tslot.fuku_color.none_code);
        else if (slot == tslot.hair_color)
            hair_color_change(i_item);
        else if (slot == tslot.fuku_color)
            fuku_color_change(i_item);
    }

    // The label lives on the canvas, so it does not go with the avatar by itself.
    protected override void OnDisable() => text_name?.Active = false;

    protected override void OnDestroy() => text_name?.Destroy();
}
