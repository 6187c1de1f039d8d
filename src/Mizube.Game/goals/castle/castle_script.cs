namespace Mizube.Game;

/// <summary>
/// The castle story's four chapters: what the prince, born with a human face among cat-people, remembers of home.
/// A bubble holds three rows of eighteen letters.
/// </summary>
public static partial class castle_script
{
    /// <summary>The stage directions.</summary>
    public const string enters = "in", leaves = "out", crosses = "outside";

    /// <summary>The moods. Each is a picture "face_mood" of those who show it, except that a glad prince wears the player's own face.</summary>
    public const string calm = "calm", glad = "glad", fierce = "fierce", shocked = "shocked", hurt = "hurt", tears = "tears";

    /// <summary>The item that opens each chapter.</summary>
    public static readonly IReadOnlyList<string> chapter_keys = ["池の記憶の残滓", "水辺の記憶の残滓", "海の記憶の残滓", "海の記憶の残滓Ⅱ"];

    static readonly (string room, string title, Func<tcaslte[]> scene)[] chapters =
    [
        ("hall", "～ハイルランド城内～", leave_to_fish),
        ("hall", "～ハイルランド城内～", a_brother),
        ("chamber", "～ハイルランド城内・女王の間～", the_cursed_child),
        ("parlour", "～ハイルランド城内・応接の間～", the_guardians_name),
    ];

    /// <summary>A chapter from its title to its end; nothing for a number that is no chapter's.</summary>
    public static List<tcaslte> chapter(int i_story) => chapters.ElementAtOrDefault(i_story) is (_, var title, { } scene)
        ? [narrator(title), narrator("bgm,QuietHarborWaltz"), .. scene(), narrator("star,1"), narrator("end")]
        : [];

    /// <summary>The picture of the room in which a chapter plays.</summary>
    public static string room_of(int i_story) => chapters[Math.Clamp(i_story, 0, chapters.Length - 1)].room;

    static tcaslte narrator(string mes) => new("", mes);

    static tcaslte prince(string mes, string? mood = null) => new("my", mes, mood);

    static tcaslte king(string mes, string? mood = null) => new("KING", mes, mood);

    static tcaslte queen(string mes, string? mood = null) => new("mora", mes, mood);

    static tcaslte priest(string mes, string? mood = null) => new("rerin", mes, mood);
}
