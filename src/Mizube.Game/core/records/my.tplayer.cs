/*
 * Gathers the player's progress, timers, counters, looks and tent into one flat object for saving.
 * It has no methods, so other code must carry the values between it and the statics. Texts and
 * lists start empty and arrays start filled with zeros, so a new document holds no null.
 */
namespace Mizube.Game;

public static partial class my
{
    /// <summary>The saved player document. Each field mirrors the static of the same name; names and order are the file format.</summary>
    public sealed class tplayer
    {
        public string name = "";
        public int pass, first_game_start_done, first_select_kigae, verup_done;
        public string map = "";
        public int lv, exp, onaka, star, gold, q, sao, esa, tate;
        public float tp, str, fish_skill, cook_skill;
        public int fish_pool, grass_pool, wood_pool, stone_pool;
        /// <summary>
        /// The moments here are texts that start empty, while the day fields further down are whole
        /// numbers that start at 0.
        /// </summary>
        public string fish_add_date_time = "", sell_last_time = "";
        public string onaka_kaifuku_time = "", pool_kaifuku_time = "", grass_pool_kaifuku_time = "";
        public string mail_send_time = "", mail_choco_send_time = "", mail_cake_send_time = "";
        public string move_map_time = "", cm_remove_buyed_time = "", tento_comment_send_time = "";
        public int cm_remove_buyed, cm_remove_buy_num;
        public int mail_send_num, mail_r_num, mail_send_choco_num, mail_r_choco_num, mail_send_cake_num, mail_r_cake_num;
        public string mail_before_send_man = "";
        public int tento_comment_send_num;
        public string tento_comment_send_before_name = "";
        public int heart, tento_heart;
        /// <summary>
        /// A shelf names its item by catalogue index, so moving catalogue rows would change what a
        /// stored shelf sells.
        /// </summary>
        public List<ttana> tana = [];
        public List<tquest> quest = [];
        public List<tmaillog> maillog = [];
        public List<tstore> store = [];
        /// <summary>
        /// The tent on screen gets copies of these through tento_kagu_to_kagu, so changing a shown
        /// piece leaves the saved placement alone.
        /// </summary>
        public List<ttento_kagu> tento_kagu = [];
        public List<string> tento_heart_get_done_list = [], pop_log = [];
        public int sel_motion, karpet, kabe;
        /// <summary>
        /// Both lengths come from max_flug, so valid indices run from 0 to max_flug - 1.
        /// </summary>
        public int[] onaka_flug = new int[max_flug], honahona_flug = new int[max_flug];
        public int castle_story, lvup_event_done, toolup_event_done, review_done;
        public int ear, hat, hair, earing, fuku, under, face, body, tail, hair_color, fuku_color;
        public int trager_done_day, shop_fp_buy_day, shop_fp_buy_num;
        public int cm_reward_day, cm_reward_pool_day, cm_reward_pool_day2, sky_q_day, sky_q_num;
        public string cm_inter_time = "";
        public int gun_play_num, fish_play_num, cook_play_num, tana_play_num, inter_play_num, reward_play_num;
        public int present_day, present_num, quest_last_day, quest_clear_num, trager_num, sky_num, store_last_day;
        public int pop_last_day, pop, rank_in_pop, rank_in;
        public int[] rank_in_area = new int[max_rank_area];
        public List<tpresent> present_item = [];
        public List<tcampaign> campaign_d = [];
        public int option_name_hidden;
    }
}
