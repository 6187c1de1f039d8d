namespace Mizube.Harness;

public static partial class Saves
{
    /// <summary>A player at the first pond who holds the key to the map and the temple's jar.</summary>
    public static PreparedSave Traveller =>
        Newcomer.Holding("第一封印門のカギ", "水瓶『彼女の見るsky』").With(() => (my.lv, my.onaka) = (22, 10));
}
