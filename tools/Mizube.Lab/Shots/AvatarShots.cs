using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>Other players at the pond, each in an outfit of their own.</summary>
public sealed class AvatarShots : IShots
{
    public void Take(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        for (var i = 0; i < 6; i++)
            man_box_d.man_on($"つりびと{i + 1}", i, [.. my.outfit(), 3003 + i * 5, 3203 + i * 5, 7104 + i, 7202 + i, 7305 + i, 7402 + i, 7501 + i]);
        album.Shoot(game.Wait(1), "avatar-pond", scale: 2);
    }
}
