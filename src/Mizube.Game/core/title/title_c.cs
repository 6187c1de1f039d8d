using System.Globalization;
using System.Text;

namespace Mizube.Game;

/// <summary>
/// The title screen. It waits for a tap, asks a new player for a name and for boy or girl, and flies out. A player who starts
/// anew because the save was lost hears of it first.
/// </summary>
public sealed partial class title_c : Component
{
    const int max_name_length = 12, pass_limit = 99_999_999;
    const int girl_hair = 7207, girl_under = 7407, girl_face = 7507;
    const float fly_out_sec = 1;

    /// <summary>Names travel in comma-separated rows, object paths and rich text, where these characters have a meaning.</summary>
    const string refused_in_names = ",<>/#";

    /// <summary>Characters that are not seen, or break the line, where a name is shown: with them one name could pass for another.</summary>
    static readonly UnicodeCategory[] unseen_in_names =
        [UnicodeCategory.Control, UnicodeCategory.Format, UnicodeCategory.LineSeparator, UnicodeCategory.ParagraphSeparator];

    bool a_done;

    public void title_init()
    {
        Widget.Pressed(a);
        kakunin_button_d.Pressed(kakunin);
        input_field_d.OnEnter = kakunin;
        ok_button_d.Pressed(ok);
        cancel_button_d.Pressed(cancel);
        button_boy_d.Pressed(() => select_on("boy"));
        button_girl_d.Pressed(() => select_on("girl"));
        notice_ok_button_d.Pressed(notice_ok);
        input_box_d.Active = false;
    }

    void a()
    {
        if (a_done)
            return;
        a_done = true;
        prompt_d.Active = false;
        Log.Info("hello my.name=" + my.name);
        audio_d.play_oldSE("1");
        if (my.name == "" && my.save_notices.Count > 0)
            notice_on();
        else if (my.name == "")
            input_mode();
        else
            title_click();
    }

    /// <summary>Tells of the trouble with the save here, in place of the log, which the game shows only once it begins.</summary>
    void notice_on()
    {
        notice_text_d.Text = string.Join("\n", my.save_notices);
        my.save_notices.Clear();
        notice_box_d.Active = true;
    }

    void notice_ok()
    {
        audio_d.play_oldSE("1");
        notice_box_d.Active = false;
        input_mode();
    }

    void input_mode()
    {
        input_box_d.Active = true;
        ask_to_confirm(false);
    }

    /// <summary>What is still being converted counts as typed, so that the name confirmed is the one that the field shows.</summary>
    void kakunin()
    {
        audio_d.play_oldSE("1");
        input_field_d.TakeComposition();
        if (string.IsNullOrWhiteSpace(input_field_d.Value))
            return;
        kakunin_name_d.Text = input_field_d.Value;
        ask_to_confirm(true);
    }

    void cancel()
    {
        audio_d.play_oldSE("1");
        ask_to_confirm(false);
    }

    void ask_to_confirm(bool asking)
    {
        (kakunin_box_d.Active, input_field_d.Interactable) = (asking, !asking);
        input_field_d.Focus();
    }

    void ok()
    {
        audio_d.play_oldSE("1");
        (my.name, my.pass) = (input_field_d.Value, Dice.Range(0, pass_limit));
        man_box_d.my_identity_update();
        input_box_d.Active = false;
        my.save_mode2();
        title_click();
    }

    void select_on(string kind)
    {
        my.wear_first_outfit();
        if (kind != "boy")
            (my.hair, my.under, my.face) = (girl_hair, girl_under, girl_face);
        my.first_select_kigae = 1;
        foreach (var worn in (ReadOnlySpan<int>)[my.hair, my.face, my.fuku, my.under, my.body])
            state_box_d.item_get0a(worn, 1);
        man_box_d.my_kigae_update();
        select_box_d.Active = false;
        title_click();
    }

    void title_click()
    {
        if (my.first_select_kigae == 0)
        {
            select_box_d.Active = true;
            return;
        }

        audio_d.play_oldSE("start");
        my.menu_enabled_off = 1;
        Tween.Sequence()
            .Then(shadow_d.FadeTo(0, fly_out_sec / 2))
            .With(upside_d.SlideBy(new(0, upside_d.Height), fly_out_sec))
            .With(upside_d.FadeTo(0, fly_out_sec))
            .With(downside_d.SlideBy(new(0, -downside_d.Height), fly_out_sec))
            .With(downside_d.FadeTo(0, fly_out_sec))
            .OnDone(() =>
            {
                my.menu_enabled_off = 0;
                game_box_d.game_start();
            });
    }

    static bool fits_a_name(Rune letter) =>
        !(letter.IsAscii && refused_in_names.Contains((char)letter.Value)) && !unseen_in_names.Contains(Rune.GetUnicodeCategory(letter));
}
