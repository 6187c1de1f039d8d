/*
 * Checks how sprites get their drawing order from their position, and that every known effect
 * starts through one of two calls and clears itself away. The first test runs on a bare stage, the
 * second in a started game, where it looks for effects by node name.
 */
namespace Mizube.Game.Tests;

public class EffectTests
{
    /// <summary>
    /// With the same position in each row, `kagu_mode` adds 10 to 1750 and `tail_waku_mode` 9 more;
    /// `uki_mode` and `top_mode` together add 10101.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 1750)]
    [InlineData(true, false, false, false, 1760)]
    [InlineData(true, true, false, false, 1769)]
    [InlineData(false, false, true, true, 11851)]
    public void The_order_comes_from_the_depth_and_follows_only_when_asked(bool kagu, bool waku, bool uki, bool top, int order)
    {
        using var stage = new HeadlessStage();
        var thing = Scene.Root.Add(new SpriteGroup("thing") { LocalPosition = new(0, 1.9f, 2.5f) });
        var sorter = thing.Attach(new sprite_sort_c { kagu_mode = kagu, tail_waku_mode = waku, uki_mode = uki, top_mode = top });
        stage.Wait(0.1f);
        thing.LocalPosition += Vector3.UnitZ;
        stage.Wait(0.1f);
        Assert.Equal(order, thing.Order);

        sorter.update_always = true;
        stage.Wait(0.1f);
        // One unit further along Z lowers the order by 100, but only once `update_always` is on.
        Assert.Equal(order - 100, thing.Order);
    }

    [Fact]
    public void Each_kind_answers_to_its_own_operation_and_removes_itself()
    {
        string[] kinds = ["onaka_up2", "exp_up", "max_onaka", "fish_str", "lvup", "upgrade_bom", "small_bom", "light_up_build", "unknown"];
        IEnumerable<string> Playing() => Scene.Root.Subtree().OfType<SpriteGroup>().Select(node => node.Name).Where(kinds.Contains).Order();

        using var game = HeadlessGame.Start(Saves.Newcomer);
        foreach (var kind in kinds)
        {
            effect_box_d.effect_on(kind);
            effect_box_d.effect_on_pos(kind, Vector3.One);
        }
        // Both calls were made for each kind, yet each name plays just once, so a kind ignores the
        // call that is not its own. The last name, `unknown`, starts nothing.
        Assert.Equal(kinds[..^1].Order(), Playing());
        game.Wait(5);
        Assert.Empty(Playing());
    }
}
