namespace Mizube.Game.Tests;

public class HeadbandTests
{
    /// <summary>Each headband can be made once, so what the guide says of them has to be true of different ones.</summary>
    [Fact]
    public void The_guide_says_that_different_headbands_add_up_and_they_do()
    {
        using var game = HeadlessGame.Start(
            Saves.Newcomer.Holding(2, "オタマジャクシ").Holding("金魚", "ゲンゴロウ").With(() => my.lv = 4)).OpenMaking("工作");

        var heard = game.Make("鮫太郎のハチマキ");
        Assert.Contains("違うハチマキを集めるほど、効き目が重なりますぞ。見かけたらぜひ作って下され。", heard);
        Assert.DoesNotContain(heard, line => line.Contains("何本でも", StringComparison.Ordinal));
        Assert.DoesNotContain("鮫太郎のハチマキ", game.Listed);

        game.Make("魚一のハチマキ");
        game.Tap("button_setting");
        Assert.True(game.Shows("ハチマキ分 +2"));
    }
}
