/*
 * Puts each text through two requests, a tent comment and a mail, and expects both to take it or
 * both to refuse it.
 */
namespace Mizube.Services.Tests;

/// <summary>Texts that other players read hold no character that is not seen or that breaks the line.</summary>
public class TextRuleTests : ServerFixture
{
    /// <summary>
    /// U+E0041 is two chars in UTF-16, so a check of single chars would see only surrogates.
    /// </summary>
    [Theory]
    [InlineData("遊びに来ました!", true)]
    [InlineData("ok / #1 　です", true)]
    [InlineData("遊び\u200Bに", false)]
    [InlineData("\u202E遊び", false)]
    [InlineData("遊び\u2028に", false)]
    [InlineData("遊び\u2029に", false)]
    [InlineData("\uFEFF遊び", false)]
    [InlineData("遊び\U000E0041", false)]
    [InlineData("遊び\u0085に", false)]
    public async Task CommentsAndMailWordsRefuseUnseenCharacters(string words, bool fit)
    {
        // Left unescaped, the # in "ok / #1" would start a fragment and cut the query short.
        var escaped = Uri.EscapeDataString(words);
        string[] asks = [$"tento/tento.php?mode=comment&name=B&pass=2&comment={escaped}{Uri.EscapeDataString(",A,1")}",
            $"mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata={escaped}"];
        foreach (var ask in asks)
        {
            var answer = await Ask(ask);
            Assert.True(answer.IsOk == fit, $"{ask} got {answer}");
        }
    }
}
