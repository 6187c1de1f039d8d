namespace Mizube.Game;

/// <summary>The settings of the build, as appsettings.json holds them. Whatever is left empty is switched off.</summary>
public sealed record game_settings
{
    /// <summary>The scheme and host of the server; with none the game serves itself.</summary>
    public string server_address { get; init; } = "";

    /// <summary>Without one there are no other players.</summary>
    public bool has_server => server_address != "";

    public player_identity first_developer { get; init; } = new();

    public player_identity second_developer { get; init; } = new();

    public player_identity tester { get; init; } = new();

    /// <summary>The tab taps that open the save move from the credits page: "1", then six of "r", "c" and "p".</summary>
    public string transfer_sequence { get; init; } = "";

    /// <summary>The page on which players review this game.</summary>
    public string review_address { get; init; } = "";

    // What the diagnostic scene switcher links to.
    public string other_game_address { get; init; } = "";

    public string escape_game_address { get; init; } = "";

    public string escape_game_ios_address { get; init; } = "";

    public string escape_game_title { get; init; } = "";

    public string share_address { get; init; } = "";
}
