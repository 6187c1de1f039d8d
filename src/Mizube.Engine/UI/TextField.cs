using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>One line of typed text, with a caret and the input method's unfinished text shown in place.</summary>
public sealed class TextField : Label
{
    string before = "", composing = "", after = "";

    public TextField(string name) : base(name)
    {
        Rich = false;
        OnPress = _ => Focus();
    }

    /// <summary>What has been typed.</summary>
    public string Value => before + after;

    /// <summary>The most characters that it takes.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Which characters it takes. Control characters are always refused.</summary>
    public Func<Rune, bool> Accepts { get; set; } = _ => true;

    public Action? OnEnter { get; set; }

    public void Focus() => Stage.Current.Keyboard.Focus = this;

    internal void Type(string text)
    {
        var room = MaxLength - Value.EnumerateRunes().Count();
        var taken = text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && Accepts(rune)).Take(room);
        Show(before + string.Concat(taken), "", after);
    }

    internal void Compose(string text) => Show(before, text, after);

    internal void Press(EditKey key)
    {
        // While it composes, the keys are the input method's.
        if (composing.Length > 0)
            return;
        var last = before.Length == 0 ? 0 : StringInfo.ParseCombiningCharacters(before)[^1];
        var first = StringInfo.GetNextTextElementLength(after);
        switch (key)
        {
            case EditKey.Backspace: Show(before[..last], "", after); break;
            case EditKey.Delete: Show(before, "", after[first..]); break;
            case EditKey.Left: Show(before[..last], "", before[last..] + after); break;
            case EditKey.Right: Show(before + after[..first], "", after[first..]); break;
            case EditKey.Home: Show("", "", Value); break;
            case EditKey.End: Show(Value, "", ""); break;
            case EditKey.Enter when OnEnter is not null: Stage.Guard(OnEnter); break;
        }
    }

    internal override void Draw(Painter painter, float alpha)
    {
        base.Draw(painter, alpha);
        if (Stage.Current.Keyboard.Focus != this)
            return;
        var ink = Color.WithAlpha(Color.A * alpha);
        var start = Laid.EdgeAfter(before.EnumerateRunes().Count());
        var caret = Laid.EdgeAfter((before + composing).EnumerateRunes().Count());
        var (top, bottom) = ((Height - FontSize * 1.1f) / 2, (Height + FontSize * 1.1f) / 2);
        painter.DrawPlate(new SKRect(start, bottom, caret, bottom + 2), 0, ink);
        if (Clock.Time % 1 < 0.6f)
            painter.DrawPlate(new SKRect(caret, top, caret + 2, bottom), 0, ink);
    }

    void Show(string newBefore, string newComposing, string newAfter)
    {
        (before, composing, after) = (newBefore, newComposing, newAfter);
        Text = before + composing + after;
    }
}
