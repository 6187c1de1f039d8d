namespace Mizube.Harness;

// Tapping through stories.
public sealed partial class HeadlessGame
{
    const float TapRest = 0.6f;

    public bool StoryAwaitsTap => this.Pressable("story_button/mark") is not null;

    /// <summary>Waits until the story wants a tap, and gives it one.</summary>
    public HeadlessGame TapStory() => this.WaitUntil(() => StoryAwaitsTap).Wait(TapRest).Tap("story_button/mark", settle: 0);

    /// <summary>Waits for a story to begin, taps through to its end, and answers the lines that were typed on the dark panel.</summary>
    public List<string> HearOutStory()
    {
        var heard = new List<string>();
        this.WaitUntil(() => my.story_mode == 1);
        while (true)
        {
            this.Wait(TapRest).WaitUntil(() => my.story_mode == 0 || StoryAwaitsTap);
            if (my.story_mode == 0)
                return heard;
            heard.AddRange(Labels.Where(label => label.Name == "dark_text").Select(label => label.PlainText));
            this.Tap("story_button/mark", settle: 0);
        }
    }
}
