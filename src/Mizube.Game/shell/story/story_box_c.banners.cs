namespace Mizube.Game;

// The celebrations of a catch or a gather. The from-mode, "fish" or "gather", says which of the two goes on afterwards.
public sealed partial class story_box_c
{
    /// <summary>Plays the banner, raises the level and has the guide say his lines, if he has any.</summary>
    public void lvup_on(IReadOnlyList<string> lines, string s_from_mode)
    {
        audio_d.play_oldSE("lvup");
        effect_box_d.effect_on("lvup");
        lvup_box.play(my.lv + 1).OnDone(() =>
        {
            my.lv++;
            my.exp = 0;
            string[] talk = lines.Count == 0 ? [] : ["lvup_close", "honahona_on", "dark_on", .. lines];
            story_on(["", .. talk, "after_lvup," + s_from_mode]);
        });
    }

    public void fish_rankup_on(int i_item, string s_from_mode)
    {
        audio_d.play_oldSE("rankup");
        var state = my.item[i_item];
        state.rank++;
        rank_panel.show(i_item, "RANK UP!!", new Color(1, 1, 0), $"累計 {state.get_num} 匹", "この魚の釣りチェイン率UP!", $"→ Lv {state.rank}");
        story_on(["", "after_fishrank," + s_from_mode]);
    }
}
