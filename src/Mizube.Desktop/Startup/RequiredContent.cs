namespace Mizube.Desktop;

/// <summary>The game's pictures, tables and sounds, without which it would open on a dark screen.</summary>
public static class RequiredContent
{
    public static void Check()
    {
        var program = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        if (!Content.IsFound)
            throw new StartupException(
                $"the game's pictures are missing: there is no folder content holding them in {program} or in any folder above it; "
                + "a copy of the game keeps content beside its program", RefusalWords.NoContent(program));
    }
}
