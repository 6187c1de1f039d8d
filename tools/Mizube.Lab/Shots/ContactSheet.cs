namespace Mizube.Lab;

/// <summary>A titled grid of named cells that covers the screen, written as one PNG for each page that its subjects fill.</summary>
public sealed class ContactSheet(Album album, HeadlessGame game, int columns, int rows, Color ground, Color ink)
{
    const int Sharpness = 2;
    const float TitleHeight = 26, CaptionHeight = 22, CaptionSize = 10;

    /// <summary>Has each subject shown in the room above its name; <paramref name="settle"/> lets a page move before it is shot.</summary>
    public void Write<T>(string name, IEnumerable<T> subjects, Func<T, string> caption, Action<Widget, T> show, Action? settle = null)
    {
        var (width, height) = (Scene.Width / columns, (Scene.Height - TitleHeight) / rows);
        var pages = subjects.Chunk(columns * rows).ToList();
        foreach (var (page, onPage) in pages.Index())
        {
            var title = pages.Count == 1 ? name : $"{name}-{page + 1}";
            var sheet = Scene.Canvas.Add(new Plate("sheet", ground)).Fill();
            sheet.label("title", title, 16, color: ink).Sized(Scene.Width, TitleHeight).At(Align.TopLeft, 0, 0);
            foreach (var (i, subject) in onPage.Index())
            {
                var (x, y) = (i % columns * width, -TitleHeight - i / columns * height);
                show(sheet.group("cell").Sized(width, height - CaptionHeight).At(Align.TopLeft, x, y), subject);
                var words = sheet.paragraph("caption", caption(subject), CaptionSize, ink).Sized(width - 4, CaptionHeight);
                words.At(Align.TopLeft, x + 2, y - height + CaptionHeight).TextAlign = Align.Top;
            }
            game.Wait(0.2f);
            settle?.Invoke();
            album.Shoot(game, "sheet-" + title, Sharpness);
            sheet.Destroy();
        }
    }
}
