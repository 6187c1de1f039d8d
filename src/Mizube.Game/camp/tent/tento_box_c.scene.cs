/*
 * Builds the tent screen's widgets and fills its comment list. build runs first: it makes the room
 * and attaches the component, whose constructor lays out the title panel and the comment sheet,
 * all hidden. show_tent later reveals the panel together with the room. tento_comment_draw calls
 * draw_comments once new comments are rewarded, and that rebuilds each row from my.tento.mes.
 */
namespace Mizube.Game;

public sealed partial class tento_box_c
{
    const float title_width = 222, comment_height = 58, comment_margin = 8, comments_in_view = 2;

    readonly Widget tento_state_box_d, comment_sheet;
    readonly Label tento_state_text, tento_heart_text;
    readonly ScrollView tento_mes_list;

    tento_box_c(tent_room tent, Widget canvas)
    {
        room = tent;
        tento_state_box_d = canvas.backing("tento_state_box", "panel").At(Align.TopLeft, 4, -4).Sized(title_width, 76).Hidden();
        // Rich text is turned off for this label because step_in puts the owner's name in it, and
        // markup there must stay plain characters.
        tento_state_text = tento_state_box_d.label("title", size: 20, color: theme.sun).At(Align.Top, 0, -11).Sized(title_width - 24, 28);
        (tento_state_text.Rich, tento_state_text.Bold) = (false, true);
        tento_state_box_d.icon("icon", "cg/icon_tento_heart", 24).At(Align.BottomLeft, 20, 12);
        tento_heart_text = tento_state_box_d.label("heart", size: 16, align: Align.Left).At(Align.BottomLeft, 48, 12).Sized(160, 24);

        tento_mes_d = canvas.group("tento_mes").Fill().Hidden();
        comment_sheet = tento_mes_d.paper("sheet").At(Align.TopRight, -4, -4).Hidden();
        tento_mes_list = comment_sheet.Add(new ScrollView("list")).Fill(comment_margin);
        // Added after the list so that it lies over it; after_reply hides it again.
        reply_wait_d = comment_sheet.shade("reply_wait", 0.7f).Fill(4).Hidden();
        reply_wait_d.label("text", "送信中....");
    }

    public tent_room room { get; }

    /// <summary>The comments, which the menu shows with the owner's group.</summary>
    public Widget tento_mes_d { get; }

    public Widget reply_wait_d { get; }

    public static void build(Widget canvas)
    {
        // Hidden before the component is attached, so OnEnable does not swap the camera's lens
        // until the tent is entered.
        var room = Scene.Root.Add(new tent_room().Hidden());
        room.Attach(new tento_box_c(room, canvas));
    }

    void draw_comments()
    {
        var (count, rows) = (my.tento.mes.Count, tento_mes_list.Content);
        comment_sheet.Active = count > 0;
        // One comment gives a height of 58 + 16 = 74, two or more give 132, and the rest scroll.
        // The sheet is sized before the rows, which take their width from the list that fills it.
        comment_sheet.Sized(Scene.Width - title_width - 10, Math.Min(count, comments_in_view) * comment_height + comment_margin * 2);
        rows.DestroyChildren();
        rows.Sized(tento_mes_list.Width, count * comment_height);
        foreach (var (i, comment) in my.tento.mes.Index())
            draw_comment(rows.group($"comment,{i}").At(Align.Top, 0, -i * comment_height).Sized(rows.Width, comment_height), comment);
    }

    static void draw_comment(Widget row, my.ttento_mes comment)
    {
        row.Add(new Plate("back", theme.ink.WithAlpha(0.08f), radius: 8)).Fill(0, 1.5f);
        var words = RichText.Escape(comment.name) + my.color_rich_text($"『{RichText.Escape(comment.mes)}』", my.color_tento_heart);
        row.label("mes", words, 16, Align.Left, theme.ink).At(Align.TopLeft, 6, -2).Sized(row.Width - 84, 36).Wraps = true;
        row.label("date", comment.date, 13, Align.Left, theme.ink.WithAlpha(0.7f)).At(Align.BottomLeft, 6, 3).Sized(200, 18).Rich = false;
        // A comment whose key is already in the reply list gets no button.
        if (my.tento_heart_list_reply_in(key_of(comment)) >= 0)
            return;
        var reply = row.Attach(new tento_mes_reply_c(comment.name, comment.pass, comment.date));
        row.button("button_rep", "返信", "button_go", 16).At(Align.Right, -8).Sized(68, 46).Pressed(reply.a);
    }
}
