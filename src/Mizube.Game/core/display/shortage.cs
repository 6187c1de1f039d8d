namespace Mizube.Game;

/// <summary>The words in which every screen refuses what the player cannot pay for.</summary>
public static class shortage
{
    public const string gold = "お金が足りません", star = "★が足りません", q = "Qコインが足りません";
    public const string onaka = "お腹が足りません", sozai = "素材が足りません";

    /// <summary>The refusal for the first currency of a price that the player is short of, if there is one.</summary>
    public static string? of(int need_gold = 0, int need_star = 0, int need_q = 0) =>
        my.gold < need_gold ? gold : my.star < need_star ? star : my.q < need_q ? q : null;
}
