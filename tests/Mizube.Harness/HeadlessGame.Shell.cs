using static Mizube.Game.screens;

namespace Mizube.Harness;

// The menu, the log and the settings screen.
public sealed partial class HeadlessGame
{
    /// <summary>The entries that have a button, from the bottom up.</summary>
    public List<string> MenuEntries => [.. menu_box_d.Node.Children.OfType<menu_button>().Select(button => button.entry_name)];

    /// <summary>The lines of the message log, oldest first.</summary>
    public List<string> LogLines => [.. mes_box_d.Node.Part<Widget>("mes_list").Subtree().OfType<Label>().Select(label => label.PlainText)];

    /// <summary>Taps a button of the menu, also where a panel shows the same words.</summary>
    public HeadlessGame TapEntry(string entry) =>
        this.WaitUntil(() => MenuEntries.Contains(entry) && my.menu_enabled_off == 0, within: 5, $"the entry {entry}")
            .Tap(menu_box_d.Node.Children.OfType<menu_button>().Last(button => button.entry_name == entry).Name);

    public HeadlessGame Back() => TapEntry(menu_box_c.back);

    /// <summary>Opens the settings screen at the tab with these words.</summary>
    public HeadlessGame OpenSettings(string tab) => this.Tap("button_setting").Tap(tab);
}
