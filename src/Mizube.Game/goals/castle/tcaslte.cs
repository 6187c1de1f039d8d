namespace Mizube.Game;

/// <summary>One record of a castle chapter.</summary>
/// <param name="char_name">Whose it is; empty for narration and commands.</param>
/// <param name="mes">A line, a stage direction or a command.</param>
/// <param name="mood">The face that the speaker makes from this line on.</param>
public sealed record tcaslte(string char_name, string mes, string? mood = null);
