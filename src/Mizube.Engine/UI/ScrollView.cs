namespace Mizube.Engine;

/// <summary>A window onto a taller <see cref="Content"/>, moved by dragging or with the wheel.</summary>
public sealed class ScrollView : Widget
{
    const float BarWidth = 6;

    readonly Plate bar;

    public ScrollView(string name) : base(name)
    {
        Clips = true;
        OnDrag = move => Offset += move.Y;
        Content = Add(new Widget("content")).At(Align.Top);
        bar = Add(new Plate("bar", new(0.6f, 0.6f, 0.6f, 0.6f), BarWidth / 2)).At(Align.TopRight);
        Attach(new Fitter());
    }

    /// <summary>What scrolls. Anchor its children to its top and set its height; its width follows the view's.</summary>
    public Widget Content { get; }

    /// <summary>How far it is scrolled from the top.</summary>
    public float Offset
    {
        get => Content.Y;
        set => Content.Y = Math.Clamp(value, 0, Math.Max(0, Content.Height - Height));
    }

    sealed class Fitter : Component
    {
        protected override void OnFrame()
        {
            var view = (ScrollView)Node;
            view.Content.Width = view.Width;
            view.Offset = view.Offset;
            var shown = view.Height / Math.Max(view.Content.Height, view.Height);
            view.bar.Active = shown < 1;
            view.bar.Sized(BarWidth, view.Height * shown).Y = -view.Offset * shown;
        }
    }
}
