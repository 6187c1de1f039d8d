namespace Mizube.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>Waits for a story to begin, taps through to its end, and answers the lines that were typed on the dark panel.</summary>
    public List<string> HearOutStory()
    {
        const float tapRest = 0.6f;
        var heard = new List<string>();
        this.WaitUntil(() => my.story_mode == 1);
        while (true)
        {
            this.Wait(tapRest).WaitUntil(() => my.story_mode == 0 || this.Pressable("story_button/mark") is not null);
            if (my.story_mode == 0)
                return heard;
            heard.AddRange(Labels.Where(label => label.Name == "dark_text").Select(label => label.PlainText));
            this.Tap("story_button/mark", settle: 0);
        }
    }
}
