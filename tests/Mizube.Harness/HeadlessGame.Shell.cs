using static Mizube.Game.screens;

namespace Mizube.Harness;

// Reading the menu and the log, and sitting through stories.
public sealed partial class HeadlessGame
{
    /// <summary>The entries that have a button, from the bottom up.</summary>
    public List<string> MenuEntries => [.. menu_box_d.Node.Children.OfType<menu_button>().Select(button => button.entry_name)];

    /// <summary>The lines of the message log, oldest first.</summary>
    public List<string> LogLines => [.. mes_box_d.Node.Part<Widget>("mes_list").Subtree().OfType<Label>().Select(label => label.PlainText)];

    public bool StoryAwaitsTap => Scene.Canvas.Part<Widget>("story_box/story_button/mark").ActiveInScene;

    /// <summary>Waits until the story wants a tap, and gives it one.</summary>
    public HeadlessGame TapStory() => this.WaitUntil(() => StoryAwaitsTap).Wait(0.55f).TapAt(Scene.Size / 2, settle: 0);

    /// <summary>Taps through the story under way to its end.</summary>
    public HeadlessGame HearStoryOut()
    {
        while (this.WaitUntil(() => StoryAwaitsTap || my.story_mode == 0).StoryAwaitsTap)
            TapStory();
        return this.Wait(Playing.Settle);
    }
}
