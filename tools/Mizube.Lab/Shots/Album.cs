namespace Mizube.Lab;

/// <summary>The folder that the screenshots go into.</summary>
public sealed class Album(string folder)
{
    /// <summary>The least font size that still reads well in a 540×960 window.</summary>
    const float SmallestText = 12;

    /// <summary>Writes the frame as NAME.png, and tells of any text that had to shrink too far.</summary>
    public T Shoot<T>(T stage, string name, int scale = 1) where T : HeadlessStage
    {
        var file = Path.Combine(folder, name + ".png");
        stage.SavePng(file, 540 * scale, 960 * scale);
        Console.WriteLine(file);
        foreach (var label in stage.Labels.Where(label => label.FittedSize * scale < SmallestText))
            Console.WriteLine($"  small text ({label.FittedSize:0.#}) in {label}: {label.PlainText.ReplaceLineEndings(" ")}");
        return stage;
    }
}
