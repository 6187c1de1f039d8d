namespace Mizube.Game;

/// <summary>A player named in the settings. One without a name is nobody, not even a player who has no name yet.</summary>
public sealed record player_identity
{
    public string name { get; init; } = "";

    public int pass { get; init; }

    public bool has_name(string s_name) => name != "" && name == s_name;

    public bool matches(string s_name, int i_pass) => has_name(s_name) && pass == i_pass;
}
