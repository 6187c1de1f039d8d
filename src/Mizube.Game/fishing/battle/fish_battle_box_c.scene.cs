/*
 * Lays out the battle controls and ties each hold button to its press and release methods. The
 * reel and the gun each sit in a group of their own, so fish_ready can hide both during the wait
 * while the stop button, which hangs on the root, stays in reach. Both columns stand their meter
 * and tip above the button with the same helpers.
 */
namespace Mizube.Game;

public sealed partial class fish_battle_box_c
{
    const float column = 184, reel_size = 172, gun_size = 140;
    const string stamina_words = "スタミナ";

    readonly Widget real_box, reel_column, timer, gun_box, tip_text, gun_tip_text;
    readonly hold_button real_button_d, gun_button_d;
    readonly Image real_handle;
    readonly Label sec_text, stamina_text, bullet_text;
    readonly gauge bar, gun_bar;

    fish_battle_box_c(Widget root)
    {
        root.button("stop_button", "やめる", "button_wood").At(Align.TopRight, -12, -theme.status_height - 12).Sized(124, 60).Pressed(fish_stop);

        real_box = root.group("real_box").Fill();
        timer = real_box.backing("timer", "panel").At(Align.Centre, 0, 200).Sized(200, 68);
        sec_text = timer.caption("sec_text", size: 32).Fill(14, 10);

        reel_column = real_box.group("reel").At(Align.BottomRight, -8, theme.banner_height + 8).Sized(column, reel_size);
        real_button_d = reel_column.Add(new hold_button("real_button", "cg/fishing/reel", real_down, real_up)).Sized(reel_size, reel_size);
        // A separate image over the reel, so that OnFrame can turn the handle while the button
        // stays still.
        real_handle = real_button_d.Add(new Image("handle", "cg/fishing/reel_handle")).Fill();
        bar = meter(reel_column, "stamina", theme.water, out stamina_text);
        tip_text = tip(reel_column, "長押しで\nリールを巻こう!");

        gun_box = root.group("gun").At(Align.BottomLeft, 8, theme.banner_height + 8).Sized(column, gun_size);
        gun_button_d = gun_box.Add(new hold_button("gun_button", "cg/fishing/gun", gun_down, gun_up)).Sized(gun_size, gun_size);
        gun_bar = meter(gun_box, "gun_bar", theme.sun, out bullet_text);
        gun_tip_text = tip(gun_box, "長押しで撃つ!\nリールと同時もOK");
    }

    public static void build(Widget canvas)
    {
        var root = canvas.group("fish_battle_box").Fill().Hidden();
        root.Attach(new fish_battle_box_c(root));
    }

    /// <summary>A bar over a button, with its words over it.</summary>
    static gauge meter(Widget parent, string name, Color color, out Label words)
    {
        // Offsets count up from the button's top edge: the bar fills 4 to 26 and the words 28 to
        // 52.
        words = parent.caption(name + "_text", size: 18).At(Align.Top, 0, 52).Sized(column, 24);
        return parent.Add(new gauge(name, color)).At(Align.Top, 0, 26).Sized(column - 20, 22);
    }

    static Widget tip(Widget parent, string words)
    {
        // Starts at 56, just clear of the meter's words, which end at 52; moving the meter means
        // moving this too.
        var note = parent.backing("tip", "paper").At(Align.Top, 0, 124).Sized(column, 68);
        note.label("text", words, 18, color: theme.ink).Fill(10, 8).Bold = true;
        return note;
    }
}
