namespace Mizube.Game;

/// <summary>
/// What the furniture and clothes panels share: a paged grid of items over a detail, in which the chosen item is bought,
/// tried or used.
/// </summary>
public abstract partial class camp_panel_c : list_panel_c
{
    const float too_dear = 0.7f;

    readonly int page_size;

    /// <summary>The open tab, or empty.</summary>
    public string sel_tab { get; protected set; } = "";

    public int sel_page { get; set; }

    /// <summary>The items of the open tab, in the order in which they are listed.</summary>
    public List<int> items { get; protected set; } = [];

    /// <summary>The chosen item, or 0.</summary>
    public int sel_item { get; protected set; }

    protected int pages => (items.Count - 1) / page_size + 1;

    /// <summary>The items of the rows on show. The menu may have reset <see cref="sel_page"/> since they were drawn.</summary>
    protected List<int> page_items { get; private set; } = [];

    protected my.titem_d sel_row => my.item_d[sel_item];

    public void first_init()
    {
        park();
        Node.Active = false;
    }

    /// <summary>Fills the detail of the chosen item.</summary>
    public abstract void list_update();

    public abstract void use_on();

    public abstract void try_on();

    public void buy_on()
    {
        if (!tprice.buy(sel_item))
            return;
        relist();
        my.save_mode2();
    }

    public void q_on() => shop_box_d.shop_on();

    /// <summary>Chooses the item of a row of this page.</summary>
    public void list_click(int i_item)
    {
        sel_item = i_item;
        mark_on(i_item);
        list_update();
    }

    public void mark_on(int i_item)
    {
        mark_row(page_items.IndexOf(i_item));
        if (!mark.Active)
            Log.Info($"item = {i_item} > {my.item_d[i_item].name} そんなOBJはありません");
    }

    protected static bool is_held(int i_item) => my.item[i_item].have > 0;

    /// <summary>Whether an item is still a question mark: what is made until it is held, what is sold until it is unlocked.</summary>
    protected static bool is_masked(int i_item)
    {
        var row = my.item_d[i_item];
        return row.sozai.Count > 0 ? !is_held(i_item) : is_locked(i_item) || !my.need_held(row.need_item);
    }

    protected static bool is_locked(int i_item) => my.lv < my.item_d[i_item].unlock_need_lv;

    /// <summary>First what is held, then what can be had, then what is locked; by index within each.</summary>
    protected static List<int> held_first(IEnumerable<int> listed) => [.. listed.OrderBy(i => is_locked(i) ? 2 : is_held(i) ? 0 : 1)];

    protected static string sale_name(int i_item) =>
        is_held(i_item)
            ? my.item_d[i_item].name
            : tprice.of(i_item).tinted(my.item_d[i_item].name, q_ink: new(0.8f, 0.3f, 0.8f), gold_ink: new(0.8f, 0.8f, 0.3f));

    /// <summary>Lists the open tab again, staying on the page.</summary>
    protected abstract void relist();

    protected abstract void draw_row(item_row row, int i_item);

    /// <summary>Draws the page of <see cref="items"/> and the detail, and takes taps again.</summary>
    protected void draw_page()
    {
        sel_page = Math.Clamp(sel_page, 0, pages - 1);
        (page_back.Active, page_on.Active) = (sel_page > 0, sel_page < pages - 1);
        page_items = [.. items.Skip(sel_page * page_size).Take(page_size)];
        rows.DestroyChildren();
        foreach (var i_item in page_items)
            draw_row(new item_row(add_row(row_width, row_height, columns)), i_item);
        list_update();
        mark_on(sel_item);
        Widget.Interactable = true;
    }

    /// <summary>Goes to the page that lists an item, if one does.</summary>
    protected void turn_to(int i_item)
    {
        if (items.IndexOf(i_item) is >= 0 and var position)
            sel_page = position / page_size;
    }

    protected virtual void turn_page(int by)
    {
        audio_d.play_oldSE("select");
        sel_page += by;
        relist();
    }

    /// <summary>Opens the detail on the chosen item, as yet without buttons.</summary>
    protected void show_detail(Picture icon, string s_title)
    {
        about_panel_d.Active = true;
        if (is_held(sel_item))
            my.item[sel_item].unlock = 1;
        (icon_d.Picture, title_text.Text, sub_text.Text) = (icon, s_title, sel_tab);
        have_text.Text = note_text.Text = "";
        button_buy.Active = button_use.Active = button_try.Active = button_q.Active = false;
    }

    protected void offer_buy()
    {
        var price = tprice.of(sel_item);
        have_text.Text = "販売品";
        show_button(button_buy, "購入 " + price.text, price.affordable ? 1 : too_dear);
        (button_try.Active, button_q.Active) = (true, price.q > 0);
    }

    protected void offer_use(string s_words, float alpha = 1) => show_button(button_use, s_words, alpha);

    protected static void show_button(Widget button, string s_words, float alpha) =>
        (button.Active, button.Alpha, button.Part<Label>("text").Text) = (true, alpha, s_words);

    protected override void on_button(string name)
    {
        switch (name)
        {
            case "button_use": use_on(); break;
            case "button_buy": buy_on(); break;
            case "button_try": try_on(); break;
            case "button_q": q_on(); break;
            case "up" or "left": turn_page(-1); break;
            case "down" or "right": turn_page(1); break;
        }
    }
}
