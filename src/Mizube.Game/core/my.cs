namespace Mizube.Game;

/// <summary>The whole state of the game, and the rules that every screen shares.</summary>
public static partial class my;
