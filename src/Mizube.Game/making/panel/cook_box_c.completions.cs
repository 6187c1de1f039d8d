namespace Mizube.Game;

// The little scenes in which a craft, a piece of clothing or a piece of furniture is finished. Each ends in a story that leads back to its tab.
public sealed partial class cook_box_c
{
    const float unveil_sec = 0.75f, handwork_sec = 1;
    const int bullets_with_gun = 66;

    static readonly Vector3 close_up_view = new(0, 11, -7.5f);

    /// <summary>A craft without a camp object shows what it does, by the words in its description.</summary>
    static readonly (string word, string effect, string sound)[] craft_effects =
        [("お腹コスト", "onaka_up2", "up2"), ("経験値", "exp_up", "up"), ("釣り威力", "fish_str", "state_up")];

    /// <summary>Clears the stage. From here until its story closes, nothing else may start.</summary>
    void leave_for_scene()
    {
        my.story_mode = 1;
        cook_close();
        menu_box_d.menu_close();
    }

    void make_kousaku()
    {
        audio_d.play_oldSE("make");
        leave_for_scene();
        if (man_box_d.obj(chosen.target_item == "" ? chosen.name : chosen.target_item) is not { } i_obj)
        {
            make_plain_done();
            return;
        }
        my.kousaku_camera_mode = 1;
        Tween.Sequence()
            .Then(close_up_d.move_in(i_obj.Position + close_up_view))
            .Call(() => make_kousaku_light(i_obj))
            .Then(i_obj.ScaleTo(1, unveil_sec, Ease.OutBounce))
            .OnDone(make_kousaku_done);
    }

    static void make_kousaku_light(Node i_obj)
    {
        audio_d.play_oldSE("put_factory");
        effect_box_d.effect_on_pos("light_up_build", i_obj.Position);
    }

    void make_kousaku_done()
    {
        audio_d.play_oldSE("build");
        complete(my.color_build, chosen.about, chosen.unlock_need_gold);
        tana_check();
        tell_craft_story();
    }

    static void make_plain_done()
    {
        complete(my.color_build, chosen.about, chosen.unlock_need_gold);
        foreach (var craft in craft_effects.Where(entry => chosen.about.Contains(entry.word, StringComparison.Ordinal)))
        {
            effect_box_d.effect_on(craft.effect);
            audio_d.play_oldSE(craft.sound);
        }
        audio_d.play_oldSE("build");
        if (chosen.name == "銃")
            state_box_d.item_get(my.item_num("銃弾"), bullets_with_gun);
        tell_craft_story();
    }

    static void tell_craft_story() => end_with_story(chosen.about2 == "" ? [] : chosen.about2.Split('|'), "menu_action_kousaku");

    void make_slowly(string sound, Action done)
    {
        audio_d.play_oldSE(sound);
        leave_for_scene();
        mes_box_d.mes_on0($"『{chosen.name}』を制作中……");
        Tween.After(handwork_sec, () =>
        {
            audio_d.play_oldSE("item_get");
            done();
        });
    }

    static void make_saihou_done()
    {
        (var hint, my.sel_kigae_tab) = chosen.kind switch
        {
            "髪染料" => ("髪を変更した時、色を変更できるようになります", "髪"),
            "服染料" => ("服を変更した時、色を変更できるようになります", "服"),
            var slot => ("左上の着替えボタンにて、着れるようになりました", slot),
        };
        // A pattern's gold was paid when it was learned.
        complete(my.color_kigae, hint, need_gold: 0);
        var is_first = my.honahona_flug[my.sewing_flug] == 0;
        my.honahona_flug[my.sewing_flug] = 1;
        end_with_story(is_first ? guide_talks.first_sewing() : [], "menu_action_saihou");
    }

    static void make_kagu_done()
    {
        complete(my.color_kigae, "テント内で設置できるようになりました", chosen.unlock_need_gold);
        end_with_story([], "menu_action_kousaku");
    }

    static void complete(Color ink, string hint, int need_gold)
    {
        state_box_d.star_up("", -chosen.need_star);
        state_box_d.get_gold("", -need_gold);
        turn_materials_into_item();
        mes_box_d.mes_keep($"【{chosen.name}】が完成!", ink);
        if (hint != "")
            mes_box_d.mes_keep_long($"({hint})", my.color_gray);
    }

    /// <param name="lines">What the guide comes to say; without any, the guide stays away.</param>
    static void end_with_story(string[] lines, string closing_cue)
    {
        my.save_mode2();
        story_box_d.story_on(lines.Length > 0 ? ["", "honahona_on2", "dark_on", .. lines, closing_cue] : ["", closing_cue]);
        my.sel_cook_item = 0;
    }
}
