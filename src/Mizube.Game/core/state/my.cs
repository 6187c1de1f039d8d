namespace Mizube.Game;

/// <summary>
/// The whole state of the game, and the rules that every screen shares. This file holds what is saved: each static here but
/// <see cref="item"/> has a field of the same name in <see cref="tplayer"/>.
/// </summary>
public static partial class my
{
    /// <summary>The size of the number space that the catalogue and the item states share.</summary>
    public const int max_item = 10000;
    public const int max_tana_all = 5;
    public const int max_flug = 99;
    public const int max_rank_area = 9;

    /// <summary>The places in <see cref="honahona_flug"/> of the guide's opening story and of his talk on the first sewing.</summary>
    public const int opening_flug = 0, sewing_flug = 1;

    /// <summary>The day text of a row that has none.</summary>
    public const string no_day = "00/00/00 00:00:00";

    /// <summary>The player's state of every catalogue index.</summary>
    public static List<titem> item = [];

    // Who and where the player is.
    public static string name = "";
    public static int pass;
    public static string map = "";
    public static int first_game_start_done, first_select_kigae, verup_done;

    // Level, counters and pools.
    public static int lv, exp, onaka, star, gold, q, heart, tento_heart, pop;
    public static float tp, str, fish_skill, cook_skill;
    public static int fish_pool, grass_pool, wood_pool, stone_pool;

    // The catalogue indices of the rod, the lure, the bucket and the outfit.
    public static int sao, esa, tate;
    public static int ear, hat, hair, earing, fuku, under, face, body, tail, hair_color, fuku_color;

    // When something last happened; the earliest date stands for never.
    public static DateTime fish_add_date_time, sell_last_time, move_map_time;
    public static DateTime onaka_kaifuku_time, pool_kaifuku_time, grass_pool_kaifuku_time;
    public static DateTime mail_send_time, mail_choco_send_time, mail_cake_send_time, tento_comment_send_time;
    public static DateTime cm_remove_buyed_time, cm_inter_time;

    // The day of the month on which a daily allowance was last used, and the uses of that day.
    public static int trager_done_day, present_day, quest_last_day, store_last_day, pop_last_day;
    public static int cm_reward_day, cm_reward_pool_day, cm_reward_pool_day2;
    public static int shop_fp_buy_day, shop_fp_buy_num, sky_q_day, sky_q_num;

    // Shelves, offers and goals.
    public static List<ttana> tana = [];
    public static List<tstore> store = [];
    public static List<tquest> quest = [];
    public static List<tpresent> present_item = [];
    public static List<tcampaign> campaign_d = [];

    // The player's own tent.
    public static int karpet, kabe;
    public static List<ttento_kagu> tento_kagu = [];
    public static List<string> tento_heart_get_done_list = [];

    // Dealings with other players.
    public static List<tmaillog> maillog = [];
    public static List<string> pop_log = [];
    public static int mail_send_num, mail_r_num, mail_send_choco_num, mail_r_choco_num, mail_send_cake_num, mail_r_cake_num;
    public static int tento_comment_send_num, sel_motion;
    public static string mail_before_send_man = "", tento_comment_send_before_name = "";
    public static int rank_in_pop, rank_in;
    public static int[] rank_in_area = new int[max_rank_area];

    // Tallies for the play-data page.
    public static int gun_play_num, fish_play_num, cook_play_num, tana_play_num, inter_play_num, reward_play_num;
    public static int present_num, quest_clear_num, trager_num, sky_num;

    // Stories told, and things that happen only once.
    public static int castle_story, lvup_event_done, toolup_event_done, review_done;
    public static int[] onaka_flug = new int[max_flug], honahona_flug = new int[max_flug];

    // The ad removal and the options.
    public static int cm_remove_buyed, cm_remove_buy_num, option_name_hidden;
}
