namespace Mizube.Game;

/// <summary>One of the chest screen's three chests, with what it holds above it and the words for that below.</summary>
public sealed class chest_view
{
    const float size = 184;

    public readonly Widget root, item_text_d;
    public readonly Vector2 rest;
    public readonly Image open_d;
    public readonly sunburst shine_d;
    readonly Image close_d, item_image;
    readonly Label item_text;

    public chest_view(Widget root, Vector2 rest)
    {
        (this.root, this.rest) = (root.Sized(170, size), rest);
        shine_d = root.Add(sunburst.of_treasure(270, y: 24)).Hidden();
        close_d = root.icon("close", null, size);
        open_d = root.icon("open", null, size);
        item_image = root.icon("item_image", null, 96);
        item_image.Y = 40;
        item_text_d = root.backing("item_text", "panel").Sized(166, 96);
        item_text_d.Y = -128;
        item_text = item_text_d.label("text", size: 20).on(theme.slate).Fill(10, 12);
        (item_text.Bold, item_text.LineSpacing, item_text.Outline) = (true, 1.15f, theme.deep);
    }

    /// <summary>Stands there shut, as a chest of that look.</summary>
    public void close(string cg)
    {
        (close_d.Picture, open_d.Picture) = ($"cg/chest/{cg}", $"cg/chest/{cg}_open");
        close_d.Active = true;
        open_d.Active = item_image.Active = item_text_d.Active = shine_d.Active = false;
        root.Scale = open_d.Scale = Vector3.One;
        open_d.Alpha = 1;
    }

    public void open(ttrager content)
    {
        item_image.Picture = content.picture;
        // The plate is narrow, so a count goes under its name.
        item_text.Text = content.about.Replace("』 ", "』\n", StringComparison.Ordinal);
        close_d.Active = false;
        open_d.Active = item_image.Active = true;
    }
}
