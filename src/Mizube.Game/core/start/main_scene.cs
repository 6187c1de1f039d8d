namespace Mizube.Game;

/// <summary>The game's one scene. Building it reads nothing of the game's state, which <see cref="game_c"/> loads when the scene begins.</summary>
public static class main_scene
{
    public static void build()
    {
        build_world(Scene.Root);
        build_canvas(Scene.Canvas);
    }

    static void build_world(Node root)
    {
        // The start-up comes before every other component.
        root.Attach(new game_c());

        // The field
        var field = root.Add(new Node("field"));
        stage_c.build(field);

        // Those who move about in it
        man_box_c.build(root);
        custmer_box_c.build(field);
        gather_box_c.build(root);

        // Managers with nothing to show
        effect_box_c.build(root);
        npc_box_c.build(root);
        audio_manager.build(root);
        http_c.build(root);
        Scene.Camera.Attach(new close_up_c());
    }

    /// <summary>From back to front.</summary>
    static void build_canvas(Widget canvas)
    {
        var field_labels = canvas.group("field_labels").Fill();
        camp_site.build(field_d.Part<Node>("stage"), field_labels);

        // What belongs to fishing
        fish_box_c.build(Scene.Root, field_d, field_labels);
        fish_battle_box_c.build(canvas);
        catch_banner_c.build(canvas, Scene.Root);
        shuffle_button_c.build(canvas);

        // Panels beside the menu
        tool_box_c.build(canvas);
        cook_box_c.build(canvas);
        store_box_c.build(canvas);
        map_c.build(canvas);
        tento_box_c.build(canvas);
        kagu_box_c.build(canvas);
        kigae_c.build(canvas);
        quest_box_c.build(canvas);

        // The status bar and the side buttons
        state_box_c.build(canvas);
        button_kigae_c.build(canvas);
        button_tento_c.build(canvas);
        button_setting_c.build(canvas);
        var mail_button_layer = canvas.group("mail_button_layer").Fill();
        button_campaign.build(canvas);

        // Screens that the log and the menu lie over
        castle_box_c.build(Scene.Root, canvas);
        trager_box_c.build(canvas);
        sky_box_c.build(canvas);

        state_q_c.build(canvas);

        // Stories, the log and the menu
        mes_box_c.build(canvas);
        menu_box_c.build(canvas);
        story_box_c.build(canvas);
        obj_tap_c.build(canvas);
        man_tap_c.build(canvas);

        // Pages that cover everything
        campaign_box_c.build(canvas);
        option_box_c.build(canvas);
        button_mail_c.build(canvas, mail_button_layer);

        // The shop lies over every page that leads to it.
        shop_box_c.build(canvas);
        fade_c.build(canvas);

        // The ads and the title
        ads_c.build(canvas);
        tusin_text_c.build(canvas);
        title_c.build(canvas);
        main_c.build(canvas);
    }
}
