namespace Mizube.Desktop;

/// <summary>The game's pictures, tables and sounds, without which it would open on a dark screen.</summary>
public static class RequiredContent
{
    public static void Check()
    {
        if (!Content.IsFound)
            throw new StartupException(
                $"the game's pictures are missing: there is no folder content in {Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)} "
                + "or in any folder above it; a copy of the game keeps content beside its program");
    }
}
