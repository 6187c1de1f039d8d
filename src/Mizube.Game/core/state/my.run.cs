namespace Mizube.Game;

// The state that lasts for one run and is never saved.
public static partial class my
{
    /// <summary>The build's settings, handed in before the scene starts.</summary>
    public static game_settings settings = new();

    public static tgame_mode game_mode;

    /// <summary>1 while something animates: the menu and the buttons ignore taps.</summary>
    public static int menu_enabled_off;
    public static float menu_tap_time;

    // The open menu group, and what was last chosen in the panels.
    public static string sel_group = "", sel_tool_tab = "", sel_kigae_tab = "", sel_kagu_tab = "";
    public static int sel_cook_item, campaign_num;

    /// <summary>1 while day and night follow the clock.</summary>
    public static int day_mode;

    // Where the player walks, the point beside the camp object last walked to, and the camera.
    public static Vector3 pos0, target_obj_pos, camera_init_pos;
    public static int kousaku_camera_mode, tool_camera_mode;

    // The battle with a fish.
    public static int gun_on;
    public static float stamina;

    // Not 0 while the screen of that name is open; each screen sets and clears its own.
    public static int story_mode, kigae_mode, tento_mode, campaign_mode, answer_mode, man_tap_mode, tana_tap_mode, map_mode, sky_mode;
    public static int store_mode, trager_mode, mail_log_mode, option_mode, cm_mode, quest_mode, honahona_mode;
    public static int ranking_mode, ranking_mode_area;

    // Steps inside a screen.
    public static int kagu_set_mode, kagu_move_ok, castle_wait, tento_save_now;

    /// <summary>The tent on screen.</summary>
    public static ttento tento = new();

    // The server's latest answers, the status line, and when each poll last started.
    public static List<trank> rank = [], rank_pop = [], rank2 = [];
    public static List<List<trank>> rank_area = [];
    public static string tusin_mes = "";
    public static DateTime tusin_time, mail_time, tusin_pop_time, tusin_rank2_time;
    public static DateTime[] tusin_rank_area_time = new DateTime[max_rank_area];

    // Which ads are ready.
    public static int movie_ok, inter_ok, first_ad_load_done;

    // Switches of the diagnostic components.
    public static int debug_mode;
    public static int stage, stage_clear1, stage_clear2, stage_clear3, stage_clear4, stage_clear5, start_room, game_clear, game_first_start;
    public static DateTime start_time2, clear_time2;

    /// <summary>Where a player stands among the latest senders of popularity, or -1.</summary>
    public static int pop_log_in(string s_name, int i_pass) => pop_log.LastIndexOf(player_key(s_name, i_pass));

    public static bool ui_off(tgame_mode i_your_mode) => i_your_mode != game_mode;

    /// <summary>Whether the buttons that open screens must stay hidden: during a catch, and while another screen has the stage.</summary>
    public static bool button_menu_off() =>
        game_mode >= tgame_mode.fish2_lod_go
        || ((ReadOnlySpan<int>)
        [
            story_mode, kigae_mode, tento_mode, campaign_mode, answer_mode, tool_camera_mode,
            kousaku_camera_mode, man_tap_mode, map_mode, sky_mode, store_mode, trager_mode,
        ]).Contains(1);
}
