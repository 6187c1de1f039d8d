/*
 * A press closes the store, quest, cooking or tool screen that the shared state in my marks as
 * open, then calls the subclass's open().
 */
namespace Mizube.Game;

/// <summary>A side button whose screen takes over from whichever panel is open.</summary>
public abstract class screen_button_c(string tween_id) : side_button_c(tween_id)
{
    protected abstract void open();

    protected override void on_press()
    {
        audio_d.play_oldSE("pop");
        my.game_mode = tgame_mode.idle;
        if (my.store_mode > 0)
            store_box_d.store_close();
        if (my.quest_mode > 0)
            quest_box_d.quest_close();
        // Read after the closes above, so a sel_group changed by them counts here.
        if (my.sel_group is "作成" or "魚")
            cook_box_d.cook_close();
        if (my.sel_group == "釣り具")
            tool_box_d.tool_close();
        open();
    }
}
