using System.Globalization;

namespace Mizube.Game;

/// <summary>
/// A panel that slides in at the bottom left with a list of rows named "word,index", a mark over the chosen one, and one
/// handler that answers a press by the name of what was hit.
/// </summary>
public abstract class list_panel_c : Component
{
    /// <summary>The room between the panel's frame and its contents.</summary>
    protected const float padding = 14;

    /// <summary>How far each row reaches over its neighbour.</summary>
    protected const float overlap = 6;

    const float slide_sec = 0.2f;

    readonly string row_word;
    Tween? slide;

    /// <param name="root">From <see cref="frame"/>.</param>
    protected list_panel_c(Widget root, string row_word)
    {
        this.row_word = row_word;
        root.OnPress = on_press;
        var list = root.group("list").Fill(padding);
        rows = list.group("rows").Fill();
        mark = list.backing("mark", "mark").At(Align.TopLeft).Hidden();
    }

    /// <summary>The parent of the rows. Move or resize its own parent to move the list with its mark.</summary>
    protected Widget rows { get; }

    protected Image mark { get; }

    protected bool has_rows => rows.Children.Count > 0;

    /// <summary>Whether a press counts just now.</summary>
    protected virtual bool listens => my.menu_enabled_off != 1 && Widget.Interactable && Widget.Alpha == 1;

    string tween_id => row_word + "_list";

    /// <summary>The empty panel, parked outside the screen.</summary>
    protected static Widget frame(Widget canvas, string name, float height) =>
        canvas.panel(name).At(Align.BottomLeft, -theme.list_width, theme.banner_height).Sized(theme.list_width, height);

    /// <summary>A press on the row of that index.</summary>
    protected abstract void on_row(int index);

    /// <summary>A press on anything else of the panel, by its name.</summary>
    protected abstract void on_button(string name);

    /// <summary>Leaves the panel closed: outside the screen, unseen and deaf.</summary>
    protected void park() => (Widget.X, Widget.Alpha, Widget.Interactable) = (-Widget.Width, 0, false);

    /// <summary>Makes ready for new rows: a closed panel slides in, an open one stays and drops its old rows.</summary>
    protected void slide_in()
    {
        // Opening overtakes a close that is still under way.
        slide?.Kill();
        Tween.Kill(tween_id);
        (Widget.Active, Widget.Alpha, Widget.X, mark.Active) = (true, 1, has_rows ? 0 : -Widget.Width, false);
        slide = Widget.SlideXTo(0, slide_sec, Ease.OutExpo);
        rows.DestroyChildren();
    }

    /// <summary>Slides out, drops the rows and then calls <paramref name="closed"/>.</summary>
    protected void slide_out(Action closed)
    {
        Widget.Interactable = false;
        slide?.Kill();
        Tween.Kill(tween_id);
        slide = Widget.SlideXTo(-Widget.Width, slide_sec, Ease.OutExpo).OnDone(() =>
        {
            park();
            rows.DestroyChildren();
            closed();
        });
    }

    /// <summary>Adds the next row: below the last, or beside it in a grid of several columns.</summary>
    protected Image add_row(float width, float height, int columns = 1)
    {
        var index = rows.Children.Count;
        return rows.backing(FormattableString.Invariant($"{row_word},{index}"), "row").solid()
            .At(Align.TopLeft, index % columns * width, -(index / columns) * (height - overlap)).Sized(width, height);
    }

    /// <summary>Lets the rows run in from the left, one just after the other.</summary>
    protected void run_rows_in(Action arrived)
    {
        var arrival = Tween.Sequence();
        foreach (var (index, row) in rows.Children.Cast<Widget>().Index())
        {
            arrival.With(row.SlideXTo(row.X, slide_sec, Ease.OutExpo).Delay(0.03f / rows.Children.Count * index));
            row.X -= row.Width;
        }
        arrival.Id(tween_id).OnDone(arrived);
    }

    /// <summary>Lays the mark over a row, or hides it when there is no such row.</summary>
    protected void mark_row(int index)
    {
        var row = rows.Children.ElementAtOrDefault(index) as Widget;
        mark.Active = row is not null;
        if (row is not null)
            (mark.Anchored, mark.Size) = (row.Anchored, row.Size);
    }

    void on_press(Press press)
    {
        if (!listens)
            return;
        Log.Info(press.Target.Name);
        if (press.Target.Name.Split(',') is [var word, var index] && word == row_word)
        {
            audio_d.play_oldSE("select");
            on_row(int.Parse(index, CultureInfo.InvariantCulture));
        }
        else
        {
            on_button(press.Target.Name);
        }
    }
}
