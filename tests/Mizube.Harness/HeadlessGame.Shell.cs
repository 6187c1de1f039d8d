using static Mizube.Game.screens;

namespace Mizube.Harness;

// Reading the menu and the log.
public sealed partial class HeadlessGame
{
    /// <summary>The entries that have a button, from the bottom up.</summary>
    public List<string> MenuEntries => [.. menu_box_d.Node.Children.OfType<menu_button>().Select(button => button.entry_name)];

    /// <summary>The lines of the message log, oldest first.</summary>
    public List<string> LogLines => [.. mes_box_d.Node.Part<Widget>("mes_list").Subtree().OfType<Label>().Select(label => label.PlainText)];
}
