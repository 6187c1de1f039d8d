/*
 * Shows one of three ranking lists in pages of ten, with the chosen player's avatar and figures
 * below. my.ranking_mode decides the tab, and list, words and area_name are worked out from it at
 * each read. Opening a tab runs open_tab, rank_make and show_page, which draws the rows and then
 * selects one through list_click. The page only reads lists held in my and sends no request
 * itself.
 */
namespace Mizube.Game;

/// <summary>The settings screen's ranking page: ten places at a time, with the looks and figures of the chosen player.</summary>
public sealed partial class ranking_c : Component
{
    const int popularity_tab = 1, overall_tab = 2, area_tab = 3, page_size = 10;
    const string to_top = "→TOP", to_self = "→自分";

    static readonly Color own_ink = theme.yellow, other_ink = Color.Grey(0.8f), empty_ink = Color.Grey(0.4f);

    /// <summary>The chosen row's place in the whole list, and in its page.</summary>
    int sel_list, sel;
    /// <summary>
    /// my_rank counts from 0 and is taken when a tab opens, so that jump can return to it; an
    /// unlisted player has 0.
    /// </summary>
    int sel_page, my_rank;

    /// <summary>
    /// An area without a stored ranking reads as an empty list, so its rows show dashes instead of
    /// failing.
    /// </summary>
    static List<my.trank> list => my.ranking_mode switch
    {
        popularity_tab => my.rank_pop,
        overall_tab => my.rank2,
        _ => my.rank_area.ElementAtOrDefault(my.ranking_mode_area) ?? [],
    };

    static string area_name => $"＜{my.map_name(my.ranking_mode_area)}＞";

    static (string title, string score_word) words => my.ranking_mode switch
    {
        popularity_tab => ("デイリー人気ランキング", "人気"),
        overall_tab => ("総合ランキング", "総合"),
        _ => ("エリアランキング " + area_name, area_name),
    };

    protected override void OnEnable()
    {
        // A mode of 0 has no tab, so it is raised to the popularity tab; otherwise the last tab
        // opens again.
        open_tab(Math.Max(my.ranking_mode, popularity_tab));
        Log.Info("*** on enabled ranking make");
    }

    void open_tab(int i_tab)
    {
        my.ranking_mode = i_tab;
        foreach (var (i, button) in tab_buttons.Index())
            (button.Color, button.Picture) = i + 1 == i_tab ? (Color.White, "ui/button_go") : (Color.Grey(0.8f), "ui/button");
        // The area is taken from the player's map as the tab opens, and must be set before
        // rank_make reads list and the title.
        if (i_tab == area_tab)
            my.ranking_mode_area = my.map_num(my.map);
        rank_make();
    }

    /// <summary>Opens the list at the player's own row.</summary>
    void rank_make()
    {
        title_text.Text = words.title;
        rank_button_text.Text = to_top;
        // The own row at index 23 opens page 2 at place 3. A missing row gives -1, which is raised
        // to 0 and opens the top.
        my_rank = Math.Max(list.FindLastIndex(my.is_own_row), 0);
        show_page(my_rank / page_size, my_rank % page_size);
    }

    void show_page(int i_page, int place)
    {
        // The page must be set first, since both calls below compute list indexes from it.
        sel_page = i_page;
        rank_make0();
        list_click(place);
    }

    void rank_make0()
    {
        foreach (var (place, row) in list_d.Index())
        {
            var (i, text) = (sel_page * page_size + place, row.Part<Label>("text"));
            (text.Text, text.Color) = list.ElementAtOrDefault(i) is { } player
                ? ($"{i + 1}位 {my.num_s(listed_score(player))}点 {player.name}", my.is_own_row(player) ? own_ink : other_ink)
                : ($"{i + 1}位 -----------------", empty_ink);
        }
    }

    /// <summary>Popularity is counted in tenths of a point.</summary>
    static int listed_score(my.trank player) => my.ranking_mode == popularity_tab ? player.score / 10 : player.score;

    void list_click(int place)
    {
        mark_on_obj(place);
        sel_list = sel_page * page_size + place;
        list_update();
    }

    void mark_on_obj(int place)
    {
        foreach (var (i, row) in list_d.Index())
            (row.Color, row.Part<Image>("mark").Active) = i == place ? (Color.White, true) : (Color.Grey(0.7f), false);
    }

    void list_update()
    {
        // With 20 rows, page 1 gives 2 * 10 < 20, which is false, so no down arrow shows. The
        // arrows are set before the early return because an empty row can be chosen too.
        down_d.Active = (sel_page + 1) * page_size < list.Count;
        up_d.Active = sel_page != 0;
        if (list.ElementAtOrDefault(sel_list) is not { } player)
        {
            non_rank();
            return;
        }
        ui_sprite_man_d.Node.Active = true;
        // Every second place in the list is mirrored by a negative x scale.
        ui_sprite_man_d.dress(my.outfit_of(player)).Node.Scale = new Vector3(sel_list % 2 == 1 ? 1 : -1, 1, 1);
        about_text.Text = $"{player.name} Lv{player.lv}\n{words.score_word} {my.num_s(player.score)}点\n\n"
            + my.color_rich_text("更新 " + player.day, Color.Grey(0.5f));
    }

    void non_rank() => (ui_sprite_man_d.Node.Active, about_text.Text) = (false, "");

    void change_tab(int i_tab)
    {
        if (i_tab != my.ranking_mode)
            open_tab(i_tab);
    }

    /// <summary>
    /// There is no range check here: list_update hides the arrow that would lead past either end.
    /// The place last set by a row tap or by jump stays chosen.
    /// </summary>
    void turn_page(int by) => show_page(sel_page + by, sel);

    /// <summary>
    /// The button's text is also the state: it names where the next press leads, and each press
    /// swaps it.
    /// </summary>
    void jump()
    {
        (var target, rank_button_text.Text) = rank_button_text.Text == to_top ? (0, to_self) : (my_rank, to_top);
        show_page(target / page_size, sel = target % page_size);
    }

    /// <summary>
    /// Gives a button the page's common press handling: while my.menu_enabled_off is 1, the press
    /// does nothing and makes no sound.
    /// </summary>
    static Image answering(Image button, Action action) => button.Pressed(() =>
    {
        if (my.menu_enabled_off == 1)
            return;
        Log.Info(button.Name);
        audio_d.play_oldSE("select");
        action();
    });
}
