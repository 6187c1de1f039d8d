/*
 * Tests of the text helpers on `my`, which turn amounts, limits, durations and dates into display
 * strings. They call the helpers directly on a bare game, without going through any screen. Red
 * marks a shortfall and light blue a value at its cap, so the expected strings include the colour
 * tags.
 */
namespace Mizube.Game.Tests;

public class TextTests : BareGame
{
    [Fact]
    public void Shortfalls_and_caps_are_marked()
    {
        my.gold = 1000;
        Assert.Equal("<color=#00F2FF>1,000円</color>", my.my_gold_s());
        Assert.Equal(("<color=#FF4040>要Lv 5</color>", "要Lv 5"), (my.need_state_text("要Lv ", 5, 3), my.need_state_text("要Lv ", 5, 5)));
        Assert.Equal(("<color=#FF4040>-1,200円</color>", ""), (my.need_gold_text(1200), my.need_q_text(0)));
        // Zero of zero counts as full and turns blue, whereas zero of ten is a lack and turns red.
        Assert.Equal(("<color=#00F2FF>0</color>", "<color=#FF4040>0</color>"), (my.max_state_text(0, 0), my.max_state_text(0, 10)));
        Assert.Equal("1278340", my.max_state_text(1278340, 99999999));
    }

    /// <summary>
    /// A float cannot hold 29,999,999 and would round it to 30,000,000, so the value has to stay an
    /// integer all the way to the text.
    /// </summary>
    [Fact]
    public void The_largest_experience_keeps_every_digit_and_is_not_taken_for_full() =>
        Assert.Equal("29999999", my.max_state_text(29_999_999, my.need_exp(60)));

    /// <summary>
    /// The 25 inside the size tag must stay bare or the tag would break. The full-width ０ is bolded
    /// apart from the 1, and a stray &gt; or &lt; does not count as a tag.
    /// </summary>
    [Fact]
    public void Digits_are_bolded_except_inside_tags() =>
        Assert.Equal(
            "<color=#00F2FF><size=25>Lv<b>1</b><b>０</b></size></color>><b>3</b><",
            my.mes_change("<color=#00F2FF><size=25>Lv1０</size></color>>3<"));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. Below a minute the exact text drops the
    /// fraction, while the rough one still says 1分 for 59.9; half a second and negative spans give
    /// empty texts.
    /// </summary>
    [Theory]
    [InlineData(90061, "1日1時間1分1秒", "1日1時間1分")]
    [InlineData(3600, "1時間", "1時間")]
    [InlineData(1830, "30分30秒", "30分")]
    [InlineData(59.9, "59秒", "1分")]
    [InlineData(0.5, "", "")]
    [InlineData(-70, "", "")]
    public void Durations_leave_out_their_empty_parts(double seconds, string exact, string rough) =>
        Assert.Equal((exact, rough), (my.time_s(seconds), my.time_s_min(seconds)));

    /// <summary>
    /// The pairs sit on both sides of a boundary, such as 14 and 15 October. 29 February needs a
    /// leap year, which 2028 is.
    /// </summary>
    [Theory]
    [InlineData(10, 14, "", -1)]
    [InlineData(10, 15, "ハロウィン", 0)]
    [InlineData(11, 7, "ハロウィン", 0)]
    [InlineData(11, 8, "オータム", 1)]
    [InlineData(1, 31, "", -1)]
    [InlineData(2, 29, "バレンタイン", 3)]
    [InlineData(7, 31, "七月", 8)]
    public void The_date_chooses_the_campaign(int month, int day, string name, int number)
    {
        Time.SetUtcNow(new DateTimeOffset(2028, month, day, 23, 59, 0, TimeSpan.Zero));
        my.campaign_num = -1;
        // Tuple items are evaluated from left to right, so `campaign()` has run before
        // `campaign_num` is read.
        Assert.Equal((name, number), (my.campaign(), my.campaign_num));
    }
}
