/*
 * Plays the upgrade as one sequence: the camera moves in, the tool changes in the middle of its
 * scene, and pay_for settles the price at the end. The panel closes meanwhile. The step up has to
 * come before pay_for, which looks up the price under the tool's current number.
 */
namespace Mizube.Game;

// The close-up in which a tool turns into the next one.
public sealed partial class tool_box_c
{
    void upgrade(ttool tool)
    {
        menu_box_d.menu_close();
        audio_d.play_oldSE("upgrade");
        my.tool_camera_mode = 1;
        effect_box_d.poler_on();
        var player = man_box_d.man_pos(my.name, my.pass);
        var scene = Tween.Sequence().Then(close_up_d.move_in(player + new Vector3(0, 8, -4.5f)));
        // Null leads to lure_scene, which steps up the lure whatever tool was passed, so any other
        // tool needs a part here.
        var part = tool.part is null ? null : man_box_d.man_pos_part(my.name, my.pass, tool.part);
        scene.Then(part is null ? lure_scene(player) : held_tool_scene(tool, part));
        scene.OnDone(() => pay_for(tool));
        // Runs as the scene begins, not after it, and makes the panel ignore further presses on
        // the button.
        tool_close();
    }

    static Sequence lure_scene(Vector3 player)
    {
        var lure = man_box_d.effect_field_box
            .Add(new Sprite("lure", my.item_picture(my.esa)) { Scale = Vector3.Zero, Layer = layers.air, Order = 1, Shading = Shading.Unlit });
        lure.Position = player + new Vector3(0, 1.5f, -0.1f);
        return Tween.Sequence()
            .Then(lure.ScaleTo(1, 1, Ease.OutQuart))
            .With(lure.MoveYTo(4.5f, 1, Ease.OutQuart))
            .Wait(0.5f)
            .Call(() =>
            {
                // Comes before the picture is read again, so that the lure on show is the new one.
                ttool.lure.step_up();
                Scene.The<uki_c>().show_lure();
                lure.Picture = my.item_picture(my.esa);
                audio_d.play_oldSE("clear_bell3");
                effect_box_d.effect_on_pos("small_bom", lure.Position);
            })
            .Then(lure.ShakeScale(1, strength: 1, vibrato: 10));
    }

    static Sequence held_tool_scene(ttool tool, Node part) =>
        Tween.Sequence()
            .Then(Scene.Camera.MoveTo(part.Position + new Vector3(0, 4.5f, -4.5f), 1, Ease.OutSine))
            .Call(() =>
            {
                audio_d.play_oldSE("clear_bell3");
                effect_box_d.effect_on_pos("upgrade_bom", part.Position);
                // Has to precede man_kigae, which is handed the number of the new tool.
                tool.step_up();
                man_box_d.man_kigae(my.name, my.pass, tool.current());
            })
            .Wait(1);

    static void pay_for(ttool tool)
    {
        // The tool has already stepped up, so this is the new tool's row, with the price that was
        // shown on the button.
        var row = my.item_d[tool.current()];
        audio_d.play_oldSE("clear_bell1");
        state_box_d.get_gold("", -row.unlock_need_gold);
        state_box_d.star_up("", -row.need_star);
        mes_box_d.mes_keep($"→『{row.name}』に強化!", my.color_purple);

        // Holds for one upgrade only, as the flag is set right after and before the save.
        var first_rod = tool == ttool.rod && my.toolup_event_done == 0;
        if (first_rod)
            my.toolup_event_done = 1;
        my.save_mode2();
        // The script has two entries as a rule, and eleven after the first rod, when the nine of
        // first_rod_story go between them.
        story_box_d.story_on(["", .. first_rod ? first_rod_story() : [], "menu_action_tool"]);
    }

    static string[] first_rod_story() =>
    [
        "camera_init",
        "honahona_on2",
        "dark_on",
        $"おお、{my.name}様、なんと素晴らしい!",
        $"{my.name}様の釣り竿が進化致しましたぞ!!",
        "これで、今までよりも大きなサイズの魚を釣ることができるようになりましたな!",
        "新しい魚が入手できれば、また新たな料理や工作のレシピが出現するかもしれません!",
        $"また、竿の見た目も変わって、{my.name}様のお姿もどこか気品が増したように感じられます!",
        "では引き続き頑張って下され!",
    ];
}
