/*
 * Takes the daily present from the settings and checks that the meal comes once a day and a trophy
 * only once.
 */
namespace Mizube.Game.Tests;

public class PresentTests
{
    [Fact]
    public void The_present_and_its_trophies_are_taken_once_a_day()
    {
        // Starting from an empty stomach makes onaka afterwards equal to the meal.
        var save = Saves.Middle.With(() => (my.onaka, my.present_item) = (0, [new() { item_name = "想い出", about = "1位" }]));
        using var game = HeadlessGame.Start(save).OpenSettings("プレゼント");
        var meal = present_box_c.present_onaka_up();
        Assert.Contains($"お腹 +{meal}\n想い出\n(1位)", game.Texts);

        var button = game.Pressable("受け取る")!.ScreenRect.Centre;
        // Two fingers hold the button at once, and only one present may be given.
        game.HoldAt(button).HoldAt(button, finger: 1).Release().Release(finger: 1);
        Assert.Contains($"お腹が{meal}回復しました→{meal}\n『想い出』を入手(所持1)", game.Texts);

        game.Restart().TakePresent();
        Assert.Equal((1, 1, meal), (my.present_num, game.Held("想い出"), my.onaka));
        game.Skip(TimeSpan.FromDays(1)).TakePresent();
        // The next day brings a second meal, but the trophy stays at one.
        Assert.Equal((2, 1), (my.present_num, game.Held("想い出")));
    }

    /// <summary>
    /// 75 against 10 means that the later save adds 65 to the meal.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(60, 75)]
    public void Each_gift_box_adds_to_the_meal(int level, int meal)
    {
        using var game = HeadlessGame.Start(Saves.PlayedTo(level, madeUpTo: level));
        Assert.Contains($"お腹 +{meal}", game.OpenSettings("プレゼント").Texts);
    }
}
