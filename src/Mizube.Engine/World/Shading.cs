namespace Mizube.Engine;

/// <summary>How a figure answers to the scene's lights.</summary>
public enum Shading
{
    /// <summary>Takes the lights' tint.</summary>
    Lit,

    /// <summary>Keeps its own colours.</summary>
    Unlit,

    /// <summary>Keeps its own colours and brightens what lies behind it.</summary>
    Glow,
}
