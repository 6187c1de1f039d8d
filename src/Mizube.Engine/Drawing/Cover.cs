namespace Mizube.Engine;

/// <summary>How much of a rectangle something hides.</summary>
internal enum Cover { None, Part, Full }
