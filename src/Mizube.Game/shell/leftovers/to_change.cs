/*
 * Turns the word of a title button into its effect: a panel shown or hidden, a run set up, a link
 * opened or a result shared. on_to_change plays one sound, then picks the case by the word. begin
 * and the later stages write their start values into my before they ask for the main scene.
 * load_scene only logs the scene's name, so no scene changes here.
 */
namespace Mizube.Game;

/// <summary>The title buttons of an escape game: its stages, its panels and its links. It is in no scene.</summary>
public sealed class to_change(Node opening_d, Node extra_d, Node load_d) : Component
{
    static readonly Dictionary<string, (int stage, int room)> later_stages = new()
    {
        ["stage2"] = (2, 10),
        ["stage3"] = (3, 13),
        ["stage4"] = (4, 19),
        ["stage5"] = (5, 25),
    };

    /// <summary>
    /// A word that no case matches still plays the sound and does nothing more.
    /// </summary>
    public void on_to_change(string s_word)
    {
        audio_d.play_oldSE("ok");
        switch (s_word)
        {
            case "start":
                opening_d.Active = true;
                break;
            case "main":
                begin();
                break;
            case var _ when later_stages.TryGetValue(s_word, out var later):
                // Unlike begin, this neither saves nor touches the start time or the clear marks.
                // "stage3" sets stage 3 and room 13.
                load_d.Active = true;
                (my.stage, my.start_room) = later;
                load_scene("main");
                break;
            case "go_title":
                load_scene("title");
                break;
            case "tweet":
                share();
                break;
            case "etc":
                Link.Open(my.settings.other_game_address);
                break;
            case "review":
                Link.Open(my.settings.escape_game_address);
                Log.Info("android tweet");
                break;
            case "extra" or "extra_to_back":
                extra_d.Active = s_word == "extra";
                break;
        }
    }

    void begin()
    {
        (load_d.Active, my.start_room) = (true, 1);
        // A cleared game counts as started, so the block below stamps the start time and zeroes
        // the five marks only when game_clear is not above 0 and game_first_start is still 0.
        if (my.game_clear > 0)
            my.game_first_start = 1;
        if (my.game_first_start == 0)
        {
            (my.game_first_start, my.start_time2) = (1, Clock.Now);
            my.stage_clear1 = my.stage_clear2 = my.stage_clear3 = my.stage_clear4 = my.stage_clear5 = 0;
        }
        my.stage = 1;
        my.save_mode2();
        load_scene("main");
    }

    static void load_scene(string s_scene) => Log.Info($"this game has no scene \"{s_scene}\"");

    static void share()
    {
        var settings = my.settings;
        var ending = my.stage_clear5 == 2 ? "脱出しなかったけど、灯台クリア!" : "脱出成功!　ゲームクリア!";
        // When time_st2 gives an empty text, the whole clear time line is left out.
        var time = my.time_st2(my.clear_time2 - my.start_time2) is not "" and var taken ? "\n　クリアタイム " + taken : "";
        var text = $"『{settings.escape_game_title}』\n　{ending}{time}\n"
            + $"Android版 {settings.escape_game_address}\niOS版 {settings.escape_game_ios_address}\n『水辺の王子』の作者より #脱出ゲーム";
        if (settings.share_address != "")
            Link.Open(settings.share_address + "?" + WebRequest.Encode(("text", text)));
        Log.Info("iOS tweet");
    }
}
