namespace Mizube.Game;

/// <summary>The settings screen: a viewer of pages under six tabs, and the way to the review page and the save move.</summary>
public sealed partial class option_box_c : Component
{
    const int review_lv = 10;

    /// <summary>The tabs tapped since the play data's, which may spell the transfer sequence.</summary>
    string etc_code = "";

    public void playdata_button_on()
    {
        turn_to(playdata_box_d);
        etc_code = "1";
    }

    public void fishers_button_on() => turn_to(fishers_box_d);

    public void ranking_button_on() => turn_to(ranking_box_d, letter: "r");

    public void credit_button_on() => turn_to(credit_box_d, letter: "c");

    public void present_button_on() => turn_to(present_box_d, letter: "p");

    public void shop_button_on() => shop_box_d.shop_on();

    public void review_button_on()
    {
        audio_d.play_oldSE("pop");
        Link.Open(my.settings.review_address);
        my.review_done = 1;
    }

    public void transport_button_on()
    {
        audio_d.play_oldSE("pop");
        transport_box_d.Active = true;
        transport_d.init();
        transport_d.play_text_update();
    }

    public void credit_icon_on()
    {
        Log.Info("credit icon");
        if (etc_code != "" && etc_code == my.settings.transfer_sequence)
            turn_to(transport_box_d);
        else
            etc_code = "";
    }

    public void button_name_hidden()
    {
        audio_d.play_oldSE("pop");
        my.option_name_hidden = 1 - my.option_name_hidden;
        label_name_switch();
        http_box_d.fishers_list_draw();
    }

    protected override void OnEnable() => transport_box_d.Active = false;

    protected override void OnStart()
    {
        show(playdata_box_d);
        review_box_d.Active = my.lv >= review_lv && my.review_done == 0 && my.settings.review_address != "";
        name_view_button_d.Active = my.has_tester_name();
        label_name_switch();
    }

    void turn_to(Widget page, string letter = "")
    {
        audio_d.play_oldSE("pop");
        show(page);
        etc_code += letter;
    }

    /// <summary>A page draws itself when it is switched on, so even the one on show goes off first.</summary>
    void show(Widget page)
    {
        foreach (var other in pages.Children)
            other.Active = false;
        page.Active = true;
        foreach (var (tab, its_page) in tabs)
            tab.Picture = its_page == page ? "ui/button" : "ui/button_dark";
    }

    void label_name_switch() =>
        name_view_button_d.Part<Label>("text").Text = my.option_name_hidden == 1 ? "釣り人名>表示する" : "釣り人名>撮影用に隠す";
}
