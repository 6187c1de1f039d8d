/*
 * Plays a chapter as a queue of records, one at a time. castle_box_on swaps the camp for the
 * castle behind a fade and then fills the queue; castle_story_on2 plays the record at its head,
 * through main_mes or through the figure it names; next_castle drops that record and plays the
 * following one. Music and walks go on by themselves, while speech, narration and stars set
 * my.castle_wait to 1 and wait for a tap. The "end" record advances the story, saves and fades
 * back to the camp.
 */
namespace Mizube.Game;

/// <summary>The castle, which takes the camp's place while a chapter of its story is played, record by record.</summary>
public sealed partial class castle_box_c : Component
{
    const float fade_sec = 0.5f, narration_fade_sec = 0.2f;

    /// <summary>What is left of the chapter, beginning with the record being played.</summary>
    Queue<tcaslte> castle_d = [];

    /// <summary>
    /// Made anew at each showing and destroyed in castle_box_off, so that it wears what the player
    /// wears now.
    /// </summary>
    Node? my_boy_copy_d;

    public void castle_box_on()
    {
        (my.menu_enabled_off, my.story_mode) = (1, 1);
        mes_box_d.mes_clear();
        main_self_d.Active = false;
        char_all_off();
        castle_my_draw();
        room.Picture = pictures + castle_script.room_of(my.castle_story);
        fade_d.through_black(fade_sec, at_black: () => show(true), done: () =>
        {
            my.menu_enabled_off = 0;
            castle_story_on(my.castle_story);
        });
    }

    /// <summary>
    /// Called by a tap, by the music command and by a figure that has finished its walk. The record
    /// just played must still head the queue, for it is the one removed here.
    /// </summary>
    public void next_castle()
    {
        Log.Info("next_castle()");
        main_self_d.Active = false;
        foreach (var character in characters)
            character.char_mes_off();
        castle_d.TryDequeue(out _);
        castle_story_on2();
    }

    protected override void OnFrame() => mark.Active = my.castle_wait == 1;

    void castle_story_on(int i_story)
    {
        castle_d = new(castle_script.chapter(i_story));
        castle_story_on2();
    }

    /// <summary>
    /// Only peeks, as next_castle does the removing. The wait flag is cleared first, so that a tap
    /// during an animation is ignored by tap().
    /// </summary>
    void castle_story_on2()
    {
        my.castle_wait = 0;
        if (!castle_d.TryPeek(out var record))
            return;
        Log.Info($"実行> {record.char_name} > {record.mes}");
        if (record.char_name == "")
            main_mes(record.mes);
        else if (characters.FindLast(character => character.Node.Name == record.char_name) is { } speaker)
            speaker.char_mes(record.mes, record.mood);
        else
            Log.Error("そのキャラクターはいません > " + record.char_name);
    }

    /// <summary>
    /// A command is told by its parts: "bgm,QuietHarborWaltz" splits into two and plays the track.
    /// Text that fits no pattern is narrated from the unsplit string, so its commas survive.
    /// </summary>
    void main_mes(string s)
    {
        switch (s.Split(','))
        {
            case ["bgm", var track]:
                audio_d.play_bgm(track, 1);
                next_castle();
                break;
            case ["star", var count]:
                state_box_d.star_up("", my.int_a(count));
                my.castle_wait = 1;
                break;
            case ["end"]:
                audio_d.bgm_stop();
                // Raised before the save, so that the save already points to the next chapter.
                my.castle_story++;
                my.save_mode2();
                castle_box_off();
                break;
            default:
                narrate(s);
                break;
        }
    }

    void narrate(string s)
    {
        (main_self_d.Active, main_self_d.Alpha, main_self_text.Alpha, main_self_text.Text) = (true, 0, 0, s);
        Tween.Sequence()
            .Then(main_self_d.FadeTo(1, narration_fade_sec, Ease.Linear))
            .Then(main_self_text.FadeTo(1, narration_fade_sec, Ease.Linear))
            .Call(() => my.castle_wait = 1);
    }

    void tap()
    {
        if (my.castle_wait != 1)
            return;
        audio_d.play_oldSE("1");
        next_castle();
    }

    void castle_box_off() => fade_d.through_black(fade_sec,
        at_black: () =>
        {
            my_boy_copy_d?.Destroy();
            char_all_off();
            show(false);
            mes_box_d.mes_clear();
        },
        done: () =>
        {
            (my.menu_enabled_off, my.story_mode) = (0, 0);
            menu_box_d.menu_mode("Main");
        });

    void castle_my_draw() => my_boy_copy_d = castle_figures.prince(my_boy_trans, man_box_d.player.rig);

    void char_all_off() => characters.ForEach(character => character.Node.Active = false);

    /// <summary>
    /// The overlay hangs on the canvas, not under Node, and has to be switched along with it.
    /// </summary>
    void show(bool castle)
    {
        Node.Active = overlay.Active = castle;
        foreach (var camp in (Node[])[field_d, field_labels_d, man_box_d.Node, state_box_d.Node])
            camp.Active = !castle;
    }
}
