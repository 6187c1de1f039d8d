namespace Mizube.Harness;

public static partial class Saves
{
    /// <summary>A player at the first pond who can walk to the request board.</summary>
    public static PreparedSave Courier => Newcomer.Holding("第一封印門のカギ", "依頼所").With(() => (my.lv, my.onaka) = (10, 10));

    /// <summary>A player who holds the keys to all four chapters of the castle story, and has seen none.</summary>
    public static PreparedSave Rememberer => Newcomer.Holding([.. castle_script.chapter_keys]);
}
