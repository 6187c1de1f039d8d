namespace Mizube.Game;

// The players who are at the same place.
public static partial class my
{
    /// <summary>The index of a player's last row in <see cref="rank"/>, or -1.</summary>
    public static int rank_num(string s_name, int i_pass) => rank.FindLastIndex(row => row.name == s_name && row.pass == i_pass);
}
