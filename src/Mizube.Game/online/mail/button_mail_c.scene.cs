/*
 * Lays out the mail button, its screen and the rows of the log. build creates the button, whose
 * constructor puts the hidden screen on the canvas, and then adds the two icons to the button's
 * node. Later mail_log_draw calls add_row once for each mail it shows.
 */
namespace Mizube.Game;

public sealed partial class button_mail_c
{
    const float inner_width = 504, row_height = 88;

    readonly Widget mail_box_d, heart_button_d;
    readonly Label no_mail_text, text_heart_d, text_about_d, text_now_d;
    readonly ScrollView log_view;

    button_mail_c(Widget canvas) : base("button_mail")
    {
        mail_box_d = canvas.shade("mail_box").Hidden();
        // Raised by the banner's height and 12 more, so that the page stands clear of the banner.
        var page = mail_box_d.panel("page").At(Align.Bottom, 0, theme.banner_height + 12).Sized(inner_width + 44, 846);
        page.icon("icon", "cg/icon_mail", 48).At(Align.TopLeft, 26, -22);
        page.caption("title", "届いたメール", 26, theme.sun).At(Align.TopLeft, 80, -26).Sized(176, 40);
        page.back_button("とじる", 20).At(Align.TopRight, -22, -18).Sized(124, 56).Pressed(back_button_click);

        var log = page.backing("log", "well").At(Align.Top, 0, -82).Sized(inner_width, 578);
        log_view = log.Add(new ScrollView("list")).Fill(6);
        no_mail_text = log.label("no_mail", color: theme.pale).Fill(20);
        reply_wait_panel = log.shade("reply_wait_panel", 0.8f).Hidden();
        reply_wait_panel.caption("text", "送信中……", 24);
        text_mes = page.label("text_mes", size: 19).At(Align.Bottom, 0, 148).Sized(inner_width, 32);

        var hearts = page.backing("hearts", "well").At(Align.Bottom, 0, 22).Sized(inner_width, 122);
        hearts.icon("icon", "cg/icon_heart", 68).At(Align.Left, 16);
        text_heart_d = line("text_heart", 32);
        text_about_d = line("text_about", 0);
        text_now_d = line("text_now", -32);
        heart_button_d = hearts.button("heart_button", "ハートを\n使う", "button_go", 21).At(Align.Right, -14).Sized(148, 92)
            .Pressed(heart_button_click);

        // The three lines stand 32 apart and are 28 high, which leaves 4 between them.
        Label line(string name, float y) => hearts.label(name, size: 19, align: Align.Left).At(Align.Left, 98, y).Sized(236, 28);
    }

    public Label text_mes { get; }

    /// <summary>Covers the log while a reply is on its way.</summary>
    public Widget reply_wait_panel { get; }

    /// <summary>
    /// Both icons are found by name, so the names must match those in build. They are added after
    /// the constructor has run and cannot be used inside it.
    /// </summary>
    public Widget heart_icon => Node.Part<Widget>("heart_icon");

    Widget read_update_icon => Node.Part<Widget>("read_update_icon");

    Widget mail_log_trans => log_view.Content;

    /// <param name="buttons">The layer of the side buttons; the screen itself goes on top of what the canvas holds so far.</param>
    public static void build(Widget canvas, Widget buttons)
    {
        var button = build(buttons, new button_mail_c(canvas), "button_mail", Align.TopRight, row: 0, "cg/icon_mail", "メール").Node;
        // Both icons start hidden; icon_update sets them from the save in OnStart.
        button.icon("read_update_icon", "cg/badge", 28).At(Align.TopLeft, -4, 2).Hidden();
        button.icon("heart_icon", "cg/icon_heart", 26).At(Align.TopRight, -1, 2).Hidden();
    }

    void add_row(my.tmaillog mail, string s_text, bool can_reply)
    {
        // Counted from 0: the third row gets place 2, the content grows to 3 * 88 = 264, and the
        // row stands at -176.
        var place = mail_log_trans.Children.Count;
        mail_log_trans.Height = (place + 1) * row_height;
        var row = mail_log_trans.backing($"mail,{place}", "row").At(Align.TopLeft, 0, -place * row_height).Sized(log_view.Width - 6, row_height + 2);
        row.Color = Color.Grey(0.7f);
        // Either the button or the answered mark takes the right side. The 126 covers 14 on the
        // left, the button's 92, its 12 from the edge and 8 between.
        var has_reply = can_reply || mail.reply_done == 1;
        var text = row.paragraph("text", s_text, 16).on(theme.teal).At(Align.Left, 14).Sized(row.Width - (has_reply ? 126 : 28), row_height - 14);
        text.TextAlign = Align.Left;

        var button = row.button("button_rep", "返信", "button_go", 20).At(Align.Right, -12).Sized(92, 56);
        // Each row has its own mail_reply_c, whose once-only guard lasts until the log is redrawn.
        // After a failed reply that redraw gives the player a fresh button.
        button.Pressed(button.Attach(new mail_reply_c(mail)).a).Active = can_reply;
        row.label("reply_done", "返信済み", 17, color: theme.leaf).At(Align.Right, -12).Sized(92, 56).Active = mail.reply_done == 1;
    }
}
