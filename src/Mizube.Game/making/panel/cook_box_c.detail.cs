/*
 * Draws the detail of the item that my.sel_cook_item names. list_update hides the panel, or fills
 * in the heading and the texts for the item's kind, then passes fish to fish_list_update and
 * everything else to cook_list_update. The latter stores need_to_learn and need_to_make and goes
 * on to draw_learning or draw_buttons. The static properties read the selection and the item
 * tables afresh at each use, so the selection has to be set before a draw, and a change in stock
 * shows after the next one.
 */
namespace Mizube.Game;

// The chosen item's detail. Drawing it also notes what the item lacks, and the actions go by what was drawn.
public sealed partial class cook_box_c
{
    const float cannot_learn_alpha = 0.5f;

    static readonly Color kagu_ink = new(1, 0.75f, 0), ex_ink = new(1, 0.5f, 0.85f), lacking_tint = Color.Grey(0.9f);

    /// <summary>
    /// Both are set by cook_list_update; drawing a fish leaves them as they were.
    /// </summary>
    tneed need_to_learn, need_to_make;

    static my.titem_d chosen => my.item_d[my.sel_cook_item];

    static my.titem chosen_state => my.item[my.sel_cook_item];

    static bool is_ex => my.is_ex_dish(chosen);

    /// <summary>
    /// An Ex dish has max_make_num above 0, so holding none is not full: with a limit of 2, have 1
    /// leaves room and have 2 does not.
    /// </summary>
    static bool ex_is_full => is_ex && chosen_state.have >= chosen.max_make_num;

    /// <summary>Whether the chosen dish is real food, with a price and a quality.</summary>
    static bool is_food => chosen.use_kind is not ("贈り物" or "FP回復" or "アイテム");

    public void list_update()
    {
        // The test for 1 or more comes first, so make_hatena is not asked about item 0, which
        // stands for no choice.
        cook_about_panel_d.Active = my.sel_cook_item >= 1 && !my.make_hatena(my.sel_cook_item);
        if (!cook_about_panel_d.Active)
            return;
        // Comes before the kind's own part, because fish_list_update copies the picture that is
        // set here.
        draw_heading();
        (cook_sell_d.Text, all_text_d.Text, cook_about_d.Text) = chosen switch
        {
            { kind: "魚" } => ("", tally(chosen_state.get_num), fish_about()),
            { kind2: "家具" } => (my.color_rich_text("テント" + chosen.kind, kagu_ink), "", furniture_about()),
            { kind2: "服飾" } => (pattern_label(), "", clothes_about()),
            { kind: "料理" } => dish_lines(),
            _ => ("", "", plain_about()),
        };
        // Furniture's first sentence is a letter too long for the line.
        cook_about_d.FontSize = chosen.kind2 == "家具" ? about_font - 1 : about_font;
        (fish_panel_d.Active, make_panel_d.Active) = (chosen.kind == "魚", chosen.kind != "魚");
        if (chosen.kind == "魚")
            fish_list_update();
        else
            cook_list_update();
    }

    /// <summary>The crafting detail in its plainer form, which names the stars and never the gold.</summary>
    public void build_list_update()
    {
        cook_list_update();
        // Has to follow cook_list_update, which writes make_words on the same button when the
        // recipe is learned.
        make_button_d.Part<Label>("text").Text = "工作 " + my.need_star_text(chosen.need_star);
    }

    void draw_heading()
    {
        // Outside the crafts tab, a recipe not yet learned shows as paper with no count. Its arm
        // goes first in the switch below, so that no tab's own picture wins over it.
        var is_recipe = tab != ttab.crafts && chosen_state.unlock == 0;
        cook_title_d.show_name(is_recipe ? cook_c.unlearned_name(chosen) : chosen.name);
        craft_badge_d.Active = chosen.kind == "工作";
        (cook_icon_d.Picture, cook_have_d.Text) = (tab, chosen.kind) switch
        {
            _ when is_recipe => ("cg/paper_kagu", ""),
            (ttab.crafts, _) => (my.item_picture(my.sel_cook_item), chosen.kind2 == "家具" ? $"{chosen_state.have}" : ""),
            (ttab.sewing, var slot) => (my.kigae_icon(slot), ""),
            _ => (my.item_picture(my.sel_cook_item), is_ex ? "" : my.have_text(my.sel_cook_item)),
        };
    }

    /// <summary>
    /// A use_a of 0 drops the number, so the last arm sees amounts above or below 0 and writes a
    /// plus for those above.
    /// </summary>
    static string plain_about() => chosen switch
    {
        { use_kind: "" } => chosen.about,
        { use_a: 0 } => $"{chosen.use_kind}\n{chosen.about}",
        _ => $"{chosen.use_kind} {(chosen.use_a > 0 ? "+" : "")}{my.float_s(chosen.use_a)}\n{chosen.about}",
    };

    /// <summary>
    /// An empty kind2 still leaves its line, blank, so the description starts at the same height
    /// either way.
    /// </summary>
    static string fish_about() => $"{chosen.cm}cm\n{(chosen.kind2 == "" ? "" : $" ({chosen.kind2})")}\n{chosen.about}";

    /// <summary>
    /// The sum gives the digits after "0.": a required level of 5 gives 5 * 2 / 10 + 1 = 2, shown
    /// as +0.2. Without materials or a required level there is no bonus to name, and plain_about
    /// takes over.
    /// </summary>
    static string furniture_about() =>
        chosen is { sozai.Count: > 0, unlock_need_lv: > 0 }
            ? "作ると、テント内に設置可能\n" + my.color_rich_text($"制作後、釣り経験値+0.{chosen.unlock_need_lv * 2 / 10 + 1}", my.color_exp)
            : plain_about();

    static string pattern_label() =>
        my.color_rich_text(chosen.kind switch { "服" => "服(上)", "下半身" => "服(下)", var slot => slot }, my.color_kigae)
        + my.color_rich_text("<size=12>の型紙</size>", my.color_gray);

    static string clothes_about()
    {
        if (chosen.kind is "髪染料" or "服染料")
        {
            var stars = my.color_rich_text($"★が{chosen.need_star}個", my.color_star);
            // The first character of the kind names what is coloured: 髪染料 gives 髪.
            return $"{chosen.kind[0]}の色を変更できるようになります。" + (chosen.need_star > 0 ? $"アンロック後も、製作には{stars}必要です" : "");
        }
        var bonus = my.color_rich_text("制作後、釣り経験値+" + my.float_s(my.exp_up_from_fuku(my.sel_cook_item)), my.color_exp);
        return "作ると、着替えられるようになる" + (chosen is { sozai.Count: > 0, unlock_need_lv: >= 1 } ? "\n" + bonus : "");
    }

    /// <summary>
    /// Ex is tested first because an Ex dish may pass is_food too: 釣り威力 is not among the kinds left
    /// out there. Of the dishes, ordinary food alone gets its ranks from tally; the others show a
    /// bare total.
    /// </summary>
    static (string price, string totals, string about) dish_lines()
    {
        var (made, about) = (chosen_state.make_num, plain_about());
        if (is_ex)
            return (my.color_rich_text("<Ex料理>", my.color_cook_kouka), $"作成可能数:{made} / {chosen.max_make_num}", my.color_rich_text(about, ex_ink));
        if (is_food)
            return ("<size=13>価値: </size>" + my.gold_s(my.sell_gold(my.sel_cook_item)), tally(made), about);
        return (chosen.use_kind == "アイテム" ? "" : my.color_rich_text(chosen.use_kind, my.color_gray), $"累計:{made}", about);
    }

    /// <summary>A count against what the next rank needs, and the ranks so far as stars.</summary>
    static string tally(int count)
    {
        // -1 means that there is no next rank, and the target is left out. With a count of 7, a
        // next rank at 10 and a rank of 2, the line reads 累計:7 / 10 ★★.
        var next = my.need_fish_rank(my.sel_cook_item);
        return $"累計:{count}{(next == -1 ? "" : $" / {next}")} {my.color_rich_text(new('★', chosen_state.rank), my.color_rank)}";
    }

    void fish_list_update()
    {
        foreach (var (i, box) in fish_rare_d.Index())
        {
            // Box 0 stands for rarity 1, so entry 0 of rare has no box. A list that is too short
            // gives 0, which hides the box.
            var count = chosen_state.rare.ElementAtOrDefault(i + 1);
            box.Active = count > 0;
            box.Part<Image>("icon").Picture = cook_icon_d.Picture;
            box.Part<Label>("text").Text = $"<size=13>レア度</size><{my.rare_name(i + 1)}>\n{count}";
        }
    }

    void cook_list_update()
    {
        var learned = chosen_state.unlock != 0;
        // A learned recipe counts as ok without asking, so gold or skill that would now fall short
        // does not matter to it.
        need_to_learn = learned ? tneed.ok : recipes.need_to_learn(chosen);
        need_to_make = recipes.need_to_make(my.sel_cook_item, tab);
        // Written into the item's data and not its state, so the 1 outlasts this draw.
        if (tab != ttab.dishes)
            chosen.make_num = 1;
        cook_make_num_d.Text = tab == ttab.dishes ? $"x{chosen.make_num}個生産" : "";
        // A recipe with 2 materials gives null for boxes 2 and 3, which draw_material hides.
        foreach (var (i, box) in sozai_box_d.Index())
            draw_material(box, chosen.sozai.ElementAtOrDefault(i));

        (unlock_panel_d.Active, buttons_d.Active) = (!learned, learned);
        if (learned)
            draw_buttons();
        else
            draw_learning();
    }

    static void draw_material(Widget box, my.tsozai? material)
    {
        box.Active = material is not null;
        if (material is null)
            return;
        var have = my.item[material.item].have;
        var (icon, name) = (box.Part<Image>("icon"), box.Part<Label>("name"));
        icon.Picture = my.item_picture(material.item);
        // Just enough counts as enough, as in has_sozai: with 3 needed, a stock of 2 is tinted and
        // 3 is white.
        icon.Color = name.Color = have < material.a ? lacking_tint : Color.White;
        name.show_name(my.need_state_only_text(my.item_d[material.item].name, material.a, have));
        box.Part<Label>("need").Text = my.need_state_text("-", material.a, have);
        box.Part<Label>("have").Text = my.have_text(material.item);
    }

    void draw_learning()
    {
        unlcok_need_gold_d.Text = "習得 " + my.need_gold_text(chosen.unlock_need_gold);
        unlcok_need_lv_d.Text = chosen.unlock_need_lv >= 1 ? my.need_state_text("要Lv ", chosen.unlock_need_lv, my.lv) : "";
        // Dims the button without disabling it, going by the need_to_learn that cook_list_update
        // has just stored.
        unlock_button_d.Alpha = need_to_learn == tneed.ok ? 1 : cannot_learn_alpha;
    }

    void draw_buttons()
    {
        show(make_button_d, true, make_words(), need_to_make == tneed.ok && !ex_is_full);

        // Ex dishes get neither the use nor the sell button. Another dish keeps its buttons when
        // none is in stock, but dimmed.
        var (keeps, held) = (tab == ttab.dishes && !is_ex, chosen_state.have >= 1);
        show(use_button_d, keeps && (is_food || chosen.use_kind == "FP回復"), is_food ? "食べる" : "使う", held);
        show(sell_button_d, keeps && is_food && my.held("販売台"), "並べる", held && shelves.has_room_for(my.sel_cook_item));
        sell_button_text_d.Text = my.sell_gold(my.sel_cook_item) + "円";
        // Follows the drawing of the sell button, since it reads its Active: side by side each is
        // 100 wide, while alone the use button takes all 202.
        use_button_d.Width = sell_button_d.Active ? half_button_width : inner_width;

        static void show(Widget button, bool shown, string words, bool can_act) =>
            (button.Active, button.Part<Label>("text").Text, button.Alpha) = (shown, words, can_act ? 1 : theme.dimmed);
    }

    /// <summary>
    /// A craft that costs stars shows them and not its gold, which is named when need_star is 0. An
    /// Ex dish at its limit falls back to the ordinary words, and draw_buttons dims the button.
    /// </summary>
    string make_words() => tab switch
    {
        ttab.crafts => "工作 " + (chosen.need_star > 0 ? my.need_star_text(chosen.need_star) : my.need_gold_text(chosen.unlock_need_gold)),
        ttab.sewing => (chosen.kind == "アクセサリー" ? "作る " : "縫う ") + my.need_star_text(chosen.need_star),
        _ => is_ex && !ex_is_full ? "作ってすぐ食べる" : "作る ",
    };
}
