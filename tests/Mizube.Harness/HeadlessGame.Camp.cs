using static Mizube.Game.screens;

namespace Mizube.Harness;

// The tent, its furniture and the clothes.
public sealed partial class HeadlessGame
{
    /// <summary>The pieces in the room, floor pieces first.</summary>
    public List<kagu_c> Pieces =>
    [
        .. tento_box_d.room.tento_kagu_trans.Children.Concat(tento_box_d.room.tento_kabe_kagu_trans.Children).Select(node => node.Get<kagu_c>()!),
    ];

    public List<waku_c> Tiles => [.. tento_box_d.room.Subtree().Select(node => node.Get<waku_c>()).OfType<waku_c>()];

    public HeadlessGame EnterTent() => this.Tap("button_tento").WaitUntil(() => my.sel_group == "テント").Wait(Playing.Settle);

    public HeadlessGame LeaveTent() => Back().WaitUntil(() => my.tento_mode == 0).WaitForWeb().Wait(Playing.Settle);

    public HeadlessGame OpenClothes(string tab) => this.Tap("button_kigae").TapEntry(tab);

    /// <summary>Chooses an item in the open furniture panel, changing the tab and turning the pages as needed.</summary>
    public HeadlessGame ChooseFurniture(string name)
    {
        var item = my.item_num(name);
        if (kagu_box_d.sel_tab != my.item_d[item].kind)
            TapEntry(my.item_d[item].kind);
        while (this.Pressable($"kagu,{item}") is null && this.Pressable("pager/up") is not null)
            this.Tap("pager/up", settle: 0);
        while (this.Pressable($"kagu,{item}") is null)
            this.Tap("pager/down", settle: 0);
        return this.Tap($"kagu,{item}", settle: 0);
    }

    /// <summary>Places a held piece from the open furniture panel.</summary>
    public HeadlessGame Place(string name, int x, int y) => ChooseFurniture(name).Tap("button_use").TapTile(x, y).TapEntry("決定");

    public HeadlessGame TapTile(int x, int y) => TapOn(Tiles.Single(tile => (tile.x, tile.y) == (x, y)), $"Tile {x},{y}");

    public HeadlessGame TapPiece(string name) => TapOn(Pieces.Last(piece => my.item_d[piece.item].name == name), name);

    /// <summary>The point nearest to the middle of a tile or a piece at which a press reaches it, if there is one.</summary>
    public Vector2? PointOn(Component thing)
    {
        float[] shares = [0, -0.2f, 0.2f, -0.4f, 0.4f];
        var box = thing.Node.Get<Collider>()!;
        return shares.SelectMany(x => shares.Select(y => new Vector3(x, y, 0))).OrderBy(share => share.Length())
            .Select(share => Scene.Camera.WorldToScreen(Vector3.Transform(box.Centre + share * box.Size, thing.Node.WorldMatrix)))
            .Where(point => Scene.Canvas.ScreenRect.Contains(point) && Stage.Pointers.HitTest(point) is null)
            .Where(point => thing == (thing is waku_c ? tent_room.tile_at(point) : (Component?)tent_room.piece_at(point)))
            .Cast<Vector2?>().FirstOrDefault();
    }

    HeadlessGame TapOn(Component thing, string name) => this.TapAt(PointOn(thing) ?? throw new InvalidOperationException($"{name} is out of reach."));
}
