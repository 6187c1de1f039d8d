/*
 * Fills the shared list of emotes, whose order is the order in which the panel steps through those
 * the player may use.
 */
namespace Mizube.Game;

// The emotes with which another player can be greeted.
public static partial class my
{
    public static List<tmotion> motion_d = [];

    public static void motion_load()
    {
        // Emptied first, so that loading again does not list the emotes twice.
        motion_d.Clear();
        motion_d.AddRange(
            new tmotion { mes = "手を振る", pop = 40 },
            new tmotion { mes = "かわいい～!", key = "motion1", need_item = "グリーティングカード", pop = 60 },
            new tmotion { mes = "ウィンク☆", key = "motion2", need_item = "キラキラのはがき", pop = 50 },
            new tmotion { mes = "大好き♪", key = "motion3", need_item = "ラブレター", pop = 70 },
            new tmotion { mes = "投げキッス>3<", key = "motion4", need_item = "ルージュ", pop = 80 });
    }
}
