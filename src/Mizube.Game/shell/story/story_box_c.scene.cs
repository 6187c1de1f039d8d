/*
 * Builds the story player's widgets, with the panels hidden until a story or a celebration needs
 * them. build makes the full-screen root and attaches the component to it.
 */
namespace Mizube.Game;

public sealed partial class story_box_c
{
    readonly lvup_banner lvup_box;
    readonly rankup_panel rank_panel;
    readonly Widget speaker_plate, button_d, mark_cg_d;
    readonly Label dark_text;

    story_box_c(Widget root)
    {
        lvup_box = root.Add(new lvup_banner()).Hidden();
        rank_panel = root.Add(new rankup_panel()).Hidden();

        dark_panel = root.panel("dark_panel").At(Align.Bottom, 0, theme.banner_height).Sized(Scene.Width, 272).Hidden();
        dark_text = dark_panel.paragraph("dark_text", size: 25).At(Align.Top, 0, -40).Sized(dark_panel.Width - 80, 176);
        dark_text.LineSpacing = 1.45f;
        speaker_plate = dark_panel.backing("speaker", "button_wood").At(Align.TopLeft, 16, 20).Sized(164, 48);
        speaker_plate.caption("name", "ホーナホーナ", 20, theme.sun).Fill(10, 6).Y = 2;

        // Added after the solid banner, because the story of lvup_on waits for a tap while the
        // banner is still up.
        button_d = root.group("story_button").Fill().Pressed(a).Hidden();
        mark_cg_d = button_d.tap_mark().Hidden();

        // A cue word that is not registered would be shown as a line of text.
        add_cues();
    }

    /// <summary>The panel that lines are typed on. The guide stands on its top edge.</summary>
    public Widget dark_panel { get; }

    public static void build(Widget canvas)
    {
        var root = canvas.group("story_box").Fill();
        root.Attach(new story_box_c(root));
    }
}
