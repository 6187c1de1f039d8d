/*
 * Checks that the advice for a missing font opens with the right words for each operating system
 * name.
 */
using System.Runtime.InteropServices;

namespace Mizube.Desktop.Tests;

public sealed class FontAdviceTests
{
    /// <summary>
    /// FREEBSD, a system with no wording of its own here, must get the same advice as LINUX.
    /// </summary>
    [Theory]
    [InlineData("LINUX", "install one, such as fonts-motoya-l-maruberi on Debian and Ubuntu")]
    [InlineData("WINDOWS", "the game looks for BIZ UDGothic, Meiryo, Yu Gothic UI or MS Gothic; Windows adds most of them with")]
    [InlineData("OSX", "the game looks for Hiragino Maru Gothic ProN or Hiragino Sans, which come with macOS")]
    [InlineData("FREEBSD", "install one, such as fonts-motoya-l-maruberi on Debian and Ubuntu")]
    public void A_missing_font_is_met_with_advice_for_the_system_at_hand(string system, string advice)
    {
        Assert.StartsWith(advice, FontAdvice.For(OSPlatform.Create(system)));
    }
}
