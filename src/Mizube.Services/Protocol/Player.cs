namespace Mizube.Services;

/// <summary>A player's identity: the name and the pass, which only count together.</summary>
readonly record struct Player(string Name, int Pass)
{
    const int MaxNameLength = 32;

    // The highest pass that a game makes. A game brings any higher pass it receives down to this one, so that mail to such a
    // player would reach another player's box.
    public const int MaxPass = 99_999_999;

    /// <summary>The two fields as they stand in a row, and the key under which the player's things are stored.</summary>
    public string Key => $"{Name},{Wire.Number(Pass)}";

    public static Player Parse(string name, string pass) =>
        new(Field.Name(name, "name", MaxNameLength), Field.Number(pass, "pass", min: 0, max: MaxPass));

    public static Player ParseKey(string key) =>
        key.Split(',') is [var name, var pass] ? Parse(name, pass) : throw new RefusedException("a name and a pass are expected");
}
