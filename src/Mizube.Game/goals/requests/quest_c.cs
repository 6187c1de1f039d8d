namespace Mizube.Game;

/// <summary>Does nothing: the rows of the board are drawn by <see cref="quest_box_c"/>. It is in no scene.</summary>
public sealed class quest_c : Component;
