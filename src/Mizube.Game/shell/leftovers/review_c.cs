namespace Mizube.Game;

/// <summary>Does nothing: the review page is opened by <see cref="option_box_c"/>. It is in no scene.</summary>
public sealed class review_c : Component;
