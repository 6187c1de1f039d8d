using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>One line of typed text, with a caret and the input method's unfinished text shown in place.</summary>
public sealed class TextField : Label
{
    /// <summary>Under the unfinished text a thin line; under the part that the input method is converting, a thick one.</summary>
    const float ComposingLine = 2, ConvertingLine = 5;

    string before = "", composing = "", after = "";

    /// <summary>In characters of the unfinished text: where its caret is, and the part being converted (empty when none is).</summary>
    int composingCaret, convertingFrom, convertingTo;

    public TextField(string name) : base(name)
    {
        Rich = false;
        OnPress = _ => Focus();
    }

    /// <summary>What has been typed.</summary>
    public string Value => before + after;

    /// <summary>The input method's unfinished text, shown in place but not yet typed.</summary>
    public string Composing => composing;

    /// <summary>
    /// The most characters that it holds. A character, here and wherever the field or the input method counts, is one rune (one
    /// Unicode scalar value); Backspace, Delete and the arrows move by text elements, so that one of them takes a letter with its
    /// combining marks, or an emoji of several characters, as one.
    /// </summary>
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Which characters it takes. Control characters are always refused.</summary>
    public Func<Rune, bool> Accepts { get; set; } = _ => true;

    public Action? OnEnter { get; set; }

    /// <summary>
    /// Where on the canvas the input method's list of candidates belongs: at the left of the part being converted, or at the caret
    /// while nothing is, on the field's lower edge.
    /// </summary>
    public Vector2 CandidatePoint
    {
        get
        {
            var characters = before.EnumerateRunes().Count() + (convertingTo > convertingFrom ? convertingFrom : composingCaret);
            var rect = ScreenRect;
            return new(rect.Min.X + Laid.EdgeAfter(characters) * rect.Size.X / Math.Max(Width, 1), rect.Min.Y);
        }
    }

    public void Focus() => Stage.Current.Keyboard.Focus = this;

    /// <summary>
    /// Types the unfinished text as it is shown, within the field's rules, and has the input method drop its own copy, so that what
    /// the player sees is what the field holds.
    /// </summary>
    public void TakeComposition()
    {
        if (composing.Length == 0)
            return;
        var shown = composing;
        Compose("", 0, 0);
        Type(shown);
        Stage.Current.Keyboard.CompositionTaken();
    }

    internal void Type(string text) => Show(before + JoinTaken(Sift(text)), "", after);

    /// <summary>
    /// Shows of the unfinished text only what typing it would take, the field's rules applied, so that the field never shows more
    /// than it can hold.
    /// </summary>
    /// <param name="caret">In characters of <paramref name="text"/>; outside it, at its end.</param>
    /// <param name="converting">The characters from the caret on that are being converted; 0 or less when none are.</param>
    internal void Compose(string text, int caret, int converting)
    {
        var sifted = Sift(text);
        caret = caret >= 0 && caret <= sifted.Count ? caret : sifted.Count;
        var end = Math.Min(sifted.Count, caret + Math.Max(converting, 0));
        (composingCaret, convertingFrom, convertingTo) = (Shown(caret), Shown(caret), Shown(end));
        Show(before, JoinTaken(sifted), after);

        int Shown(int characters) => sifted.Take(characters).Count(character => character.Taken);
    }

    /// <summary>Marks each character of a text with whether typing the text here would take it.</summary>
    List<(Rune Rune, bool Taken)> Sift(string text)
    {
        var room = MaxLength - Value.EnumerateRunes().Count();
        var sifted = new List<(Rune, bool)>();
        foreach (var rune in text.EnumerateRunes())
        {
            var taken = room > 0 && !Rune.IsControl(rune) && Accepts(rune);
            sifted.Add((rune, taken));
            room -= taken ? 1 : 0;
        }
        return sifted;
    }

    /// <summary>The characters of a sifted text that are taken, in their order.</summary>
    static string JoinTaken(List<(Rune Rune, bool Taken)> sifted) =>
        string.Concat(sifted.Where(character => character.Taken).Select(character => character.Rune));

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
        var typed = before.EnumerateRunes().Count();
        var (top, bottom) = ((Height - FontSize * 1.1f) / 2, (Height + FontSize * 1.1f) / 2);
        underline(0, composing.EnumerateRunes().Count(), ComposingLine);
        underline(convertingFrom, convertingTo, ConvertingLine);
        var caret = Laid.EdgeAfter(typed + composingCaret);
        if (Clock.Time % 1 < 0.6f)
            painter.DrawPlate(new SKRect(caret, top, caret + 2, bottom), 0, ink);

        void underline(int from, int to, float thickness)
        {
            if (to > from)
                painter.DrawPlate(new SKRect(Laid.EdgeAfter(typed + from), bottom, Laid.EdgeAfter(typed + to), bottom + thickness), 0, ink);
        }
    }

    void Show(string newBefore, string newComposing, string newAfter)
    {
        if (newComposing.Length == 0)
            (composingCaret, convertingFrom, convertingTo) = (0, 0, 0);
        (before, composing, after) = (newBefore, newComposing, newAfter);
        Text = before + composing + after;
    }
}
