/*
 * Calls the menu, state, message, story and effect boxes directly, so that notices which seldom
 * meet in play can be shot together. Each scene starts its own game first, because the boxes act
 * on the game that is running. The calls only set things going; the Wait that follows plays them,
 * and its length decides how far they have come in the picture.
 */
using System.Numerics;
using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>The menu, the log, the guide, the banners and the effects.</summary>
public sealed class ShellShots : IShots
{
    public void Take(Album album)
    {
        Menus(album);
        Stories(album);
        Effects(album);
    }

    static void Menus(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Late.Holding("宝箱", "Extra宝箱").With(() => (my.onaka, my.castle_story) = (3, 3)));
        // Both flags are in force before the Main menu is opened below, and テレビ is tapped in it
        // later.
        my.movie_ok = my.inter_ok = 1;
        menu_box_d.menu_mode("Main");
        state_box_d.get_gold("依頼報酬", 1200);
        state_box_d.star_up("LvUp報酬", 1);
        state_box_d.get_q("宝箱", 2);
        state_box_d.item_get_s("水瓶", my.item_num("メダカ"), 3);
        mes_box_d.mes_on("お金が足りません", my.color_fusoku, "icon_gold");
        mes_box_d.mes_on0("テント情報を更新中のため、現在操作できません");
        mes_box_d.item_pop(new(-1, 0, 3), my.item_num("メダカ"), -2);
        mes_box_d.gold_pop(new(-1, 0, 3), 480);
        album.Shoot(game.Wait(1.2f), "shell-menu-full");

        // The messages raised for the first shot are cleared, so that none of them is left over
        // the question.
        mes_box_d.mes_clear();
        album.Shoot(game.Tap("テレビ").Wait(6), "shell-question");
        album.Shoot(game.Tap("いいえ").Tap("採取"), "shell-menu-gather");
        menu_box_d.menu_mode("着替え");
        menu_box_d.menu_rag_all_tag("髪");
        album.Shoot(game.Wait(1), "shell-menu-tabs");
    }

    static void Stories(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Early);
        album.Shoot(game, "shell-menu-early");
        story_box_d.lvup_on(guide_talks.level_ups[0].lines(), "");
        album.Shoot(game.Wait(1.7f), "shell-level-up");
        // Waits until the story asks for a tap, and not for a fixed time, so the shot holds
        // however long the lines are.
        album.Shoot(game.TapStory().TapStory().WaitUntil(() => game.StoryAwaitsTap), "shell-guide");
        game.HearOutStory();
        game.Wait(4);
        story_box_d.fish_rankup_on(my.item_num("メダカ"), "");
        album.Shoot(game.Wait(1), "shell-rank-up");
        game.HearOutStory();
        game.Tap("作成");
        // The assignment inside the argument runs before the call, so the dish is already the
        // selected one when the story starts.
        story_box_d.cook_rankup_on(my.sel_cook_item = my.item_num("メダカの串焼き"));
        album.Shoot(game.Wait(1.5f), "shell-quality-up");
    }

    static void Effects(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        // All four effects start before any wait, so one wait catches them at the same age. The
        // last three are given separate positions to keep them apart in the picture.
        effect_box_d.effect_on("max_onaka");
        effect_box_d.effect_on_pos("upgrade_bom", new Vector3(-2, 0, 9));
        effect_box_d.effect_on_pos("small_bom", new Vector3(2.5f, 0, 9));
        effect_box_d.effect_on_pos("light_up_build", new Vector3(0, 0, 4.5f));
        album.Shoot(game.Wait(0.4f), "shell-effects");
    }
}
