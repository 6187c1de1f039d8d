namespace Mizube.Engine;

/// <summary>Everything that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text, float FontSize, Vector2 Box, Vector2 Align, bool Wraps, bool Rich, bool Bold, float LineSpacing, Color? Ground);
