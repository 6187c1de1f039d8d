namespace Mizube.Engine;

/// <summary>A pointer coming down: the topmost widget that took it, and where on the canvas.</summary>
public readonly record struct Press(Widget Target, Vector2 Point);
