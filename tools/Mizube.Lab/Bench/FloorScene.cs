using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>The yardstick for frame times: one ground in perspective, 150 turning sprites and 20 rows of text, at 540×960.</summary>
static class FloorScene
{
    public const int Width = 540, Height = 960, Sprites = 150, Rows = 20;
    public const float SpriteScale = 0.8f, DegreesPerFrame = 2, FontSize = 22, RowPitch = 30, Margin = 12;
    public const string GroundPicture = "stage/pond/ground", SpritePicture = "cg/app_icon";

    /// <summary>Ten across, and the far ones first.</summary>
    public static Vector3 SpritePosition(int index) => new(index % 10 * 0.8f - 3.6f, 0, 13 - index / 10);

    public static string RowText(int row) => $"メダカを釣り上げた！　経験値＋{row * 7 + 10}　★{row}";

    /// <summary>The window in which every frame is measured: of this size, and not waiting for the display.</summary>
    public static Window OpenWindow() => new(new(Width, Height), vsync: false);

    /// <summary>The scene as the game would build it.</summary>
    public static Stage Build(Host host)
    {
        var stage = new Stage(host);
        Scene.Root.Add(new Surface("ground", GroundPicture) { Layer = -1 });
        for (var i = 0; i < Sprites; i++)
            Scene.Root.Add(new Sprite("sprite", SpritePicture) { LocalPosition = SpritePosition(i), Scale = new(SpriteScale), Roll = i })
                .Attach(new Turning());
        for (var row = 0; row < Rows; row++)
            Scene.Canvas.Add(new Label("row", RowText(row)) { FontSize = FontSize, TextAlign = Align.TopLeft })
                .At(Align.TopLeft, Margin, -Margin - row * RowPitch)
                .Sized(Scene.Width, RowPitch);
        return stage;
    }

    sealed class Turning : Component
    {
        protected override void OnFrame() => Node.Roll += DegreesPerFrame;
    }
}
