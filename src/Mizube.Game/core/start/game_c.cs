namespace Mizube.Game;

/// <summary>Brings the whole game up, in a fixed order, when the scene begins.</summary>
public sealed partial class game_c : Component
{
    protected override void OnCreate()
    {
        my.game_mode = tgame_mode.title;
        Log.Info("■ game_c ■");
        my.first_init();
        my.item_data_load();
        my.load_mode2();
        title_box_d.Node.Active = true;
        verup();
        set_up_screens();
    }

    /// <summary>Opens play, once the title has flown out.</summary>
    public void game_start()
    {
        title_box_d.Node.Active = false;
        state_box_d.state_box_on0();
        menu_box_d.menu_mode("Main");
        my.game_mode = tgame_mode.idle;

        if (my.honahona_flug[my.opening_flug] != 0)
            return;
        my.honahona_flug[my.opening_flug]++;

        // Without this, a player who leaves before the first catch would have to choose boy or girl again.
        my.save_mode2();
        story_box_d.story_on(guide_talks.opening());
    }

    public void transport_loaddata(string s_name, int i_pass) => transport_d.http_transport_load(s_name, i_pass);

    public void transport_savedata() => transport_d.http_transport_send();

    /// <summary>Loads another game into the running scene, and puts away whatever still showed the one before it.</summary>
    public void exchange_game(Action load)
    {
        menu_box_d.menu_action(menu_box_c.back);
        load();
        verup();
        fish_box_d.fish_clear();
        fish_box_d.fish_box_init();
        map_box_d.map_first_load(my.map);
        cook_box_d.tana_check();
        man_box_d.man_fishers_clear();
        man_box_d.my_identity_update();
        campaign_box_d.campaign_init();
        button_mail_d.icon_update();
        ads_d.banner_update();
        my.tusin_time = DateTime.MinValue;
        menu_box_d.menu_action(menu_box_c.home);
    }

    protected override void OnFrame()
    {
        // Trouble with the save waits until the log can be seen.
        if (my.save_notices.Count == 0 || my.game_mode == tgame_mode.title || my.story_mode > 0)
            return;
        foreach (var line in my.save_notices.SelectMany(notice => notice.Split('\n')))
            mes_box_d.mes_keep_long(line, my.color_fusoku);
        my.save_notices.Clear();
    }

    /// <summary>A set-up may read the save and the catalogue, but no screen that comes after it.</summary>
    static void set_up_screens()
    {
        menu_box_d.menu_box_init();
        fish_box_d.fish_box_init();
        cook_box_d.cook_box_init();
        custmer_box_d.first_init();
        title_box_d.title_init();
        kigae_box_d.first_init();
        kagu_box_d.first_init();
        quest_box_d.quest_box_init();
        store_box_d.store_box_init();
        map_box_d.map_first_load(my.map);
        cook_box_d.tana_check();
        man_box_d.first_init();
        my.motion_load();
        Log.Info("my.campaign_d.count =" + my.campaign_d.Count);
        campaign_box_d.campaign_init();
    }
}
