namespace Mizube.Game;

// The dyes, which are offered beside the player while the worn hairstyle or top is chosen.
public sealed partial class kigae_c
{
    const int dyes_per_slot = 10;

    /// <summary>The number of the one dye that does not take on <see cref="undyeable_hair"/>. No such dye is in the catalogue yet.</summary>
    const int fussy_dye = 99;

    static readonly int[] undyeable_hair = [7202, 7204, 7209, 7218, 7220, 7222];

    public void use_color_on(int i_dye, bool not_applicable)
    {
        var s_name = my.item_d[i_dye].name;
        if (my.kigae_now_soubi(s_name))
            mes_box_d.mes_on0("もう既に適用しています");
        else if (not_applicable)
            mes_box_d.mes_on0(sel_row.kind == "髪" ? "この髪型に、この髪染料は適用できません" : "この服に、この服染料は適用できません");
        else
            wear(i_dye, $"『{s_name}』の染料を適用した");
    }

    /// <summary>The slot of the dyes that colour an item, if any do.</summary>
    static tslot? dye_of(int i_item) => my.item_d[i_item].kind switch
    {
        "髪" => tslot.hair_color,
        "服" => tslot.fuku_color,
        _ => null,
    };

    void offer_dyes()
    {
        if (try_now || dye_of(sel_item) is not { } slot || my.item_have_kind(slot.word) < 2)
            return;
        var held = Enumerable.Range(slot.first_code, dyes_per_slot).Where(is_held).ToList();
        open_color_panel(held.Count);
        foreach (var i_dye in held)
        {
            var number = i_dye - slot.first_code;
            var applied = i_dye == my.kigae_item(slot.word);
            var not_applicable = number == fussy_dye && undyeable_hair.Contains(sel_item);
            var shade = slot == tslot.hair_color ? dyes.of_hair(sel_item, i_dye) : dyes.of_top(sel_item, i_dye);
            var ink = applied || not_applicable ? Color.White : Color.Grey(0.5f);
            var button = add_color_row(number, my.item_d[i_dye].name, ink, shade, () => use_color_on(i_dye, not_applicable));
            show_button(button, applied ? "<適用中>" : not_applicable ? "×適用不可" : "変更", applied || not_applicable ? theme.dimmed : 1);
        }
    }
}
