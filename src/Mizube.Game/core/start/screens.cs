namespace Mizube.Game;

/// <summary>The scene's screens and managers, of which there is one each, under the names by which all game code reaches them.</summary>
public static class screens
{
    /// <summary>The camp and its water, with all that stands there. The tent and the castle switch it off.</summary>
    public static Node field_d => Scene.Root.Part<Node>("field");

    /// <summary>The parent of the camp objects that every place shares.</summary>
    public static Node obj_box_d => field_d.Part<Node>("stage/obj_box");

    /// <summary>The lowest layer of the canvas, for labels that follow things in the field.</summary>
    public static Widget field_labels_d => Scene.Canvas.Part<Widget>("field_labels");

    // Core and shell
    public static audio_manager audio_d => audio_manager.Instance!;
    public static state_box_c state_box_d => Scene.The<state_box_c>();
    public static state_q_c state_q_d => Scene.The<state_q_c>();
    public static effect_box_c effect_box_d => Scene.The<effect_box_c>();
    public static mes_box_c mes_box_d => Scene.The<mes_box_c>();
    public static title_c title_box_d => Scene.The<title_c>();
    public static menu_box_c menu_box_d => Scene.The<menu_box_c>();
    public static story_box_c story_box_d => Scene.The<story_box_c>();
    public static npc_box_c npc_box_d => Scene.The<npc_box_c>();
    public static option_box_c option_box_d => Scene.The<option_box_c>();
    public static close_up_c close_up_d => Scene.The<close_up_c>();
    public static fade_c fade_d => Scene.The<fade_c>();
    public static game_c game_box_d => Scene.The<game_c>();

    // Fishing
    public static fish_box_c fish_box_d => Scene.The<fish_box_c>();
    public static fish_battle_box_c fish_battle_box_d => Scene.The<fish_battle_box_c>();
    public static catch_banner_c catch_banner_d => Scene.The<catch_banner_c>();
    public static shuffle_button_c shuffle_button_d => Scene.The<shuffle_button_c>();
    public static gather_box_c gather_box_d => Scene.The<gather_box_c>();
    public static tool_box_c tool_box_d => Scene.The<tool_box_c>();
    public static map_c map_box_d => Scene.The<map_c>();
    public static sky_box_c sky_box_d => Scene.The<sky_box_c>();
    public static trager_box_c trager_box_d => Scene.The<trager_box_c>();
    public static tenki_box_c tenki_box_d => Scene.The<tenki_box_c>();

    // Making
    public static cook_box_c cook_box_d => Scene.The<cook_box_c>();
    public static store_box_c store_box_d => Scene.The<store_box_c>();
    public static shop_box_c shop_box_d => Scene.The<shop_box_c>();
    public static custmer_box_c custmer_box_d => Scene.The<custmer_box_c>();
    public static obj_tap_c obj_tap_d => Scene.The<obj_tap_c>();

    // Camp
    public static man_box_c man_box_d => Scene.The<man_box_c>();
    public static tento_box_c tento_box_d => Scene.The<tento_box_c>();
    public static kagu_box_c kagu_box_d => Scene.The<kagu_box_c>();
    public static kigae_c kigae_box_d => Scene.The<kigae_c>();

    // Goals
    public static quest_box_c quest_box_d => Scene.The<quest_box_c>();
    public static castle_box_c castle_box_d => Scene.The<castle_box_c>();
    public static campaign_box_c campaign_box_d => Scene.The<campaign_box_c>();

    // Online
    public static http_c http_box_d => Scene.The<http_c>();
    public static rank_c rank_box_d => Scene.The<rank_c>();
    public static mail_c mail_d => Scene.The<mail_c>();
    public static tento_http_c tento_http_box_d => Scene.The<tento_http_c>();
    public static button_mail_c button_mail_d => Scene.The<button_mail_c>();
    public static man_tap_c man_tap_d => Scene.The<man_tap_c>();
    public static fishers_box_c fishers_box_d => Scene.The<fishers_box_c>();
    public static transport_c transport_d => Scene.The<transport_c>();
    public static ads_c ads_d => Scene.The<ads_c>();
}
