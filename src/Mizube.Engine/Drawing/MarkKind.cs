namespace Mizube.Engine;

/// <summary>What a <see cref="Mark"/> draws.</summary>
internal enum MarkKind { Picture, Sliced, Surface, Tiles, Plate, Line, Text }
