/*
 * Hands out the day's present and shows whether it is still to be had. OnEnable previews the meal
 * and the waiting trophies; present_button_on gives them and saves. Both end in show, which draws
 * the button and picture from taken_today, so my.present_day must be set before it is called.
 */
namespace Mizube.Game;

/// <summary>The settings screen's page that hands out one present a day: a meal, and the trophies that are waiting.</summary>
public sealed partial class present_box_c : Component
{
    const int plain_onaka = 10, onaka_per_box = 5;
    const string taken_text = "(本日は、既に受け取り済みです)";

    static readonly Color item_ink = new(0, 1, 1);

    static readonly string[] gift_boxes = my.series("プレゼントの箱", 13);

    public static bool taken_today => my.present_day == Clock.Now.Day;

    /// <summary>
    /// Each kind of box held counts once: three of them give 10 + 5 * 3 = 25.
    /// </summary>
    public static int present_onaka_up() => plain_onaka + onaka_per_box * gift_boxes.Count(my.held);

    public void present_button_on()
    {
        if (taken_today)
            return;
        audio_d.play_oldSE("push_ok");
        my.present_day = Clock.Now.Day;
        my.present_num++;

        var onaka = present_onaka_up();
        state_box_d.onaka_up(onaka);
        var result = $"お腹が{onaka}回復しました→{my.onaka}";
        foreach (var present in my.present_item)
        {
            // The count is read after item_get, so it includes this trophy.
            var i_item = my.item_num(present.item_name);
            state_box_d.item_get(i_item, 1);
            result += $"\n『{present.item_name}』を入手(所持{my.item[i_item].have})";
        }
        // Emptied before the save, so that the trophies are not kept there as still waiting.
        my.present_item.Clear();
        show(result);
        my.save_mode2();
    }

    protected override void OnEnable() => show(taken_today ? "----" : $"お腹 +{present_onaka_up()}" + string.Concat(my.present_item.Select(listed)));

    static string listed(my.tpresent present) => $"\n{my.color_rich_text(present.item_name, item_ink)}\n({present.about})";

    void show(string contents)
    {
        text_about.Text = contents;
        present_button.Active = !taken_today;
        text_present.Text = taken_today ? taken_text : "";
        gift.Picture = taken_today ? "cg/present_open" : "cg/icon_present";
    }
}
