namespace Mizube.Game;

// Who the player is, to the server and to the build's settings.
public static partial class my
{
    /// <summary>The name, a comma and the pass: the player's key on the server and the name of the avatar.</summary>
    public static string player_key() => player_key(name, pass);

    public static string player_key(string s_name, int i_pass) => FormattableString.Invariant($"{s_name},{i_pass}");

    public static bool is_first_developer() => settings.first_developer.matches(name, pass);

    public static bool is_developer() => is_first_developer() || settings.second_developer.matches(name, pass);

    public static bool is_tester() => settings.tester.matches(name, pass);

    public static bool has_tester_name() => settings.tester.has_name(name);
}
