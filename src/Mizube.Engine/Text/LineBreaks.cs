using System.Text;

namespace Mizube.Engine;

/// <summary>Where a line of Japanese may end, and where it had better.</summary>
internal static class LineBreaks
{
    const string NeverStartsALine = "、。，．・：；？！゛゜ー～…‥）」』】〕］｝〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々♪,.:;?!)]}%　 ";
    const string NeverEndsALine = "（「『【〔［｛〈《([{";
    const string EndsAClause = "、。？！", EndsAPhrase = "を，：…）♪,:?!)　 ";
    const string PolitePrefixes = "おご", Titles = "様殿";

    /// <summary>The letter that opens the next line, when the one at <paramref name="full"/> no longer fits.</summary>
    /// <param name="byPhrase">Whether up to half of the line may be given up to keep a phrase whole.</param>
    public static int Find(List<Letter> letters, int start, int full, bool byPhrase)
    {
        var half = byPhrase ? Math.Max(start + 1, (start + full) / 2) : full + 1;
        return Last(half, at => Among(EndsAClause, letters[at - 1].Rune))
            ?? Last(half, at => OpensAPhrase(letters, at))
            ?? Last(start + 1, _ => true)
            ?? full;

        int? Last(int earliest, Func<int, bool> suits)
        {
            for (var at = full; at >= earliest; at--)
                if (IsAllowed(letters, at) && suits(at))
                    return at;
            return null;
        }
    }

    static bool IsAllowed(List<Letter> letters, int at)
    {
        var (previous, next) = (letters[at - 1].Rune, letters[at].Rune);
        return !Among(NeverStartsALine, next) && !Among(NeverEndsALine, previous) && !(IsOfAWord(previous) && IsOfAWord(next));
    }

    /// <summary>A guess without a dictionary: particles and endings are in hiragana, so a phrase tends to open where they stop.</summary>
    static bool OpensAPhrase(List<Letter> letters, int at)
    {
        var (previous, next) = (letters[at - 1].Rune, letters[at].Rune);
        if (Among(EndsAPhrase, previous) || Among(NeverEndsALine, next))
            return true;
        if (!IsHiragana(previous) || Among(PolitePrefixes, previous) || Among(Titles, next))
            return false;
        return !IsHiragana(next) || Among(PolitePrefixes, next) && at + 1 < letters.Count && IsKanji(letters[at + 1].Rune);
    }

    static bool Among(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    static bool IsOfAWord(Rune rune) => rune.IsAscii && Rune.IsLetterOrDigit(rune);

    static bool IsHiragana(Rune rune) => rune.Value is >= 'ぁ' and <= 'ゖ';

    static bool IsKanji(Rune rune) => rune.Value is >= 0x4E00 and <= 0x9FFF;
}
