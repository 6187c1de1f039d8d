namespace Mizube.Harness;

// Playing the request board, the campaign, the present and the castle.
public sealed partial class HeadlessGame
{
    /// <summary>The places on the board of the requests that can be delivered now.</summary>
    public List<int> ReadyRequests =>
        [.. my.quest.Index().Where(row => row.Item.done == 0 && my.item[row.Item.need_item].have >= row.Item.a).Select(row => row.Index)];

    /// <summary>The running campaign's stage that waits to be claimed, if one does.</summary>
    public int? ReadyStage =>
        my.campaign() != ""
        && my.campaign_d[my.campaign_num].stage.FindIndex(stage => stage.get_done == 0 && stage.fish_a >= stage.need_fish_num) is >= 0 and var ready
            ? ready
            : null;

    /// <summary>From the main menu.</summary>
    public HeadlessGame OpenRequests() => this.Tap("冒険").Tap("依頼所");

    /// <summary>From the board back to the main menu.</summary>
    public HeadlessGame LeaveRequests() => this.Tap(menu_box_c.back).Tap(menu_box_c.home);

    /// <summary>One whole delivery, from the open board back to it.</summary>
    public HeadlessGame Deliver(int request) =>
        this.Tap($"quest,{request}").Tap("納品する").TapStory().WaitUntil(() => my.quest_mode == 1).Wait(Playing.Settle);

    /// <summary>Opens the campaign's panel, taps a stage and closes it again.</summary>
    public HeadlessGame ClaimStage(int stage) => this.Tap("button_campaign").Tap($"stage,{stage}").Tap("戻る");

    /// <summary>Takes today's present if it is still there, and closes the settings screen again.</summary>
    public HeadlessGame TakePresent()
    {
        OpenSettings("プレゼント");
        return (Shows("受け取る") ? this.Tap("受け取る") : this).Tap("戻る");
    }

    /// <summary>Plays the chapter on offer, from the main menu back to it, and answers the lines and narrations that were shown.</summary>
    /// <param name="atEachWait">Runs whenever the chapter waits for a tap.</param>
    public List<string> WatchChapter(Action? atEachWait = null)
    {
        var read = new List<string>();
        this.Tap("STORY");
        while (AwaitsTap())
        {
            read.AddRange(Labels.Where(label => label.Name is "self_text" or "main_self_text").Select(label => label.PlainText));
            atEachWait?.Invoke();
            this.TapAt(Scene.Size / 2, settle: 0);
        }
        this.Wait(Playing.Settle);
        return read;

        bool AwaitsTap()
        {
            this.WaitUntil(() => my.castle_wait == 1 || my.story_mode == 0);
            return my.story_mode == 1;
        }
    }
}
