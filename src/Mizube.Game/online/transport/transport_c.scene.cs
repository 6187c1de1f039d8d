/*
 * Lays out the save-transfer screen in the constructor and wires its buttons to the transfer
 * methods of the class. Boxes added later lie over earlier ones: the notice hides both sections
 * until OK is pressed, and a cover hides the receiving fields until the player asks for them.
 * Steps are switched through Active alone and no widget is rebuilt, so init can bring back the
 * first state whenever no move is running.
 */
namespace Mizube.Game;

public sealed partial class transport_c
{
    const float header_height = 64;
    const int max_entry_length = 32;

    const string notice = "今のプレーデータを、別の端末へ引越できます。\n\n"
        + "1. 今の端末で『アップロード』を押し、キャラ名と引越番号を控えます。\n\n"
        + "2. 7日以内に、新しい端末でキャラ名と引越番号を入力し、『ダウンロード』を押します。\n\n"
        + "※新しい端末のデータは上書きされます。\n※引越番号は、他の人に教えないで下さい。";

    /// <summary>
    /// trans_box2 hangs in trans_box1, so switching off trans_box1 after a finished move hides both
    /// sections.
    /// </summary>
    readonly Widget top_box, cover, trans_box1, trans_box2, pass_box, non_save_box, no_server_text;
    readonly Widget upload_button, download_button, save_button;
    readonly Label textabout, text_about2, text_pass, play_text;
    readonly TextField user_name, user_id;

    transport_c(Widget root)
    {
        var width = root.Width;
        root.caption("title", "データの引越", 26, theme.sun).At(Align.TopLeft, 4, -8).Sized(176, 40);
        dismisses(root.back_button("とじる", 20).At(Align.TopRight).Sized(124, 56), root);

        var body = root.group("body").At(Align.Bottom).Sized(width, root.Height - header_height);
        play_text = body.backing("play", "well").At(Align.Top).Sized(width, 96).label("play_text", size: 18).Fill(14, 8);
        // The player's name stands in this text and is to be shown as typed, not read as markup.
        play_text.Rich = false;
        // The two messages stack without a gap: the lower one spans 46 to 74 from the bottom, and
        // this one starts at 74.
        textabout = message(body, "textabout", 74, 54, theme.sun);
        text_about2 = message(body, "text_about2", 46, 28, theme.cream);

        // It shows once the boxes over it have done their work.
        body.icon("parcel", "cg/icon_pickup", 160).At(Align.Top, 0, -290);
        // The height of 376 holds the sections of 132 and 236 with 8 between them; the offset of
        // 104 leaves the same 8 below the play data, which is 96 high.
        trans_box1 = body.group("trans_box1").At(Align.Top, 0, -104).Sized(width, 376);
        var old_device = section(trans_box1, "old_device", "今の端末から送る", Align.Top, 132);
        upload_button = old_device.button("upload_button", "アップロード", "button_go").At(Align.Bottom, 0, 16).Sized(260, 64)
            .Pressed(http_transport_send);
        // Shares its offset and height with upload_button, so only one of the two may show: the
        // button goes off when an upload starts, and this comes on when it has succeeded.
        pass_box = old_device.group("pass_box").At(Align.Bottom, 0, 16).Sized(width - 60, 64);
        pass_box.label("words", "引越番号", 22).At(Align.Left).Sized(130, 32);
        text_pass = pass_box.paper("slip").At(Align.Right).Sized(pass_box.Width - 140, 64)
            .label("text_pass", size: 34, color: theme.ink).Fill(12, 6);

        trans_box2 = section(trans_box1, "trans_box2", "新しい端末で受け取る", Align.Bottom, 236);
        user_name = entry(trans_box2, "user_name", "キャラ名", -46);
        user_id = entry(trans_box2, "user_id", "引越番号", -102);
        download_button = trans_box2.button("download_button", "ダウンロード", "button_go").At(Align.Bottom, 0, 12).Sized(260, 62)
            .Pressed(download_button_on);
        // Added after the fields and the button, so it lies over them. Being 192 of 236 high, it
        // leaves the top 44 free, where the heading ends at 38.
        cover = trans_box2.backing("cover", "well").At(Align.Bottom).Sized(width, 192).solid();
        dismisses(cover.button("button_new_keitai_button", "新しい端末の方はこちら").Sized(340, 68), cover);

        non_save_box = body.panel("non_save_box").Sized(width, 180);
        non_save_box.label("words", "セーブを止めています").At(Align.Top, 0, -30).Sized(width - 40, 30);
        save_button = non_save_box.button("save_button", "セーブする", "button_go").At(Align.Bottom, 0, 28).Sized(220, 64).Pressed(save_button_on);

        top_box = body.Add(new Plate("top_box", theme.teal)).Fill().solid();
        var sheet = top_box.paper("sheet").At(Align.Top).Sized(width, body.Height - 136);
        sheet.icon("parcel", "cg/icon_pickup", 130).At(Align.Top, 0, -26);
        sheet.paragraph("notice", notice, 21, theme.ink).At(Align.Bottom, 0, 24).Sized(width - 52, sheet.Height - 204);
        dismisses(top_box.button("button_top_ok", "OK", "button_go").At(Align.Bottom, 0, 58).Sized(220, 66), top_box);

        no_server_text = body.label("no_server", "サーバーが設定されていません。\n別の端末への引越には、サーバーが必要です。", 17, color: theme.coral)
            .At(Align.Bottom).Sized(width, 46);
        // Comes last, since it switches widgets that must all exist by now.
        init();
    }

    /// <summary>Fills the box, which is the screen itself: going back switches it off.</summary>
    public static void build(Widget transport_box) => transport_box.Attach(new transport_c(transport_box));

    /// <summary>
    /// Only switches the box off and does not destroy it, so that it can be shown again.
    /// </summary>
    static void dismisses(Widget button, Widget what) => button.Pressed(() =>
    {
        audio_d.play_oldSE("1");
        what.Active = false;
    });

    static Label message(Widget body, string name, float y, float height, Color ink)
    {
        var label = body.label(name, size: 19, color: ink).At(Align.Bottom, 0, y).Sized(body.Width, height);
        label.Wraps = true;
        return label;
    }

    static Image section(Widget parent, string name, string heading, Vector2 side, float height)
    {
        var well = parent.backing(name, "well").At(side).Sized(parent.Width, height);
        well.label("heading", heading, 19, color: theme.pale).At(Align.Top, 0, -12).Sized(parent.Width - 40, 26).Bold = true;
        return well;
    }

    static TextField entry(Widget parent, string name, string words, float y)
    {
        parent.label(name + "_words", words, 20).At(Align.TopLeft, 20, y).Sized(110, 52);
        // The words end at 130 from the left. The slip starts at 140 and keeps 24 free on the
        // right, which makes the 164.
        var slip = parent.backing(name + "_slip", "paper").At(Align.TopRight, -24, y).Sized(parent.Width - 164, 52);
        return slip.Add(new TextField(name) { FontSize = 24, Color = theme.ink, MaxLength = max_entry_length }).Fill(14, 4);
    }
}
