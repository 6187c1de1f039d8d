namespace Mizube.Game;

// A parchment on which the places lie along one road, and the clouds hide those still sealed.
public sealed partial class map_c
{
    const string button_name = "button_tent", market = "市場", tent = "テント";

    /// <summary>The panel's place when it is shown.</summary>
    static readonly Vector2 init_pos = new(10, theme.banner_height + 8);

    /// <summary>The places' stops on the road of the sheet's picture, from its bottom-left corner.</summary>
    static readonly Vector2[] stops = [new(108, 128), new(310, 190), new(108, 308), new(310, 370), new(108, 488), new(310, 550)];

    readonly Widget bak_d, map_d;

    map_c(Widget root)
    {
        bak_d = root.shade("bak", alpha: 0.5f).Hidden();
        map_d = root.Add(new Image("map", "cg/map/sheet")).At(Align.BottomLeft, init_pos.X, init_pos.Y).Sized(420, 660).solid().Hidden();
        foreach (var (i, place) in tplace.all.Index())
            add_place_button(my.map_names[i], "cg/map/" + place.cg, stops[i]);
        add_link_button(market, "cg/icon_store", new(270, 56));

        // The tent has its own side button, so this one stays hidden.
        add_link_button(tent, "cg/icon_tent", new(108, 610));
    }

    public static void build(Widget canvas)
    {
        var root = canvas.group("map_box").Fill();
        root.Attach(new map_c(root));
    }

    void add_place_button(string label, Picture picture, Vector2 stop)
    {
        var button = add_button(new Widget(button_name).Sized(176, 160), stop - new Vector2(0, 16));
        button.icon("plate", "cg/map/plate", 124).Y = 20;
        button.icon("picture", picture, 106).Y = 22;
        button.Add(new Plate("bak", theme.teal, radius: 14)).At(Align.Bottom).Sized(156, 56);
        button.label("text", label, 21).At(Align.Bottom, 0, 25).Sized(148, 28).Bold = true;
        button.label("text_onaka", size: 17).on(theme.teal).At(Align.Bottom, 0, 4).Sized(148, 22);
        button.icon("pin", "cg/map/pin", 52).Anchored = new(46, 62);
    }

    void add_link_button(string label, Picture icon, Vector2 centre)
    {
        var button = add_button(new Image(button_name, "ui/button_wood") { Slice = 22 }.Sized(128, 56), centre);
        button.icon("picture", icon, 42).At(Align.Left, 12, 2);
        button.label("text", label, 22).At(Align.Right, -12, 2).Sized(64, 30).Bold = true;
    }

    Widget add_button(Widget button, Vector2 centre)
    {
        (button.Anchor, button.Anchored) = (Align.BottomLeft, centre);
        return map_d.Add(button).solid();
    }
}
