namespace Mizube.Lab;

/// <summary>Writes a PNG of every screen, or only those of the sets whose name holds a given word.</summary>
public static class ShotsCommand
{
    public static int Run(string[] args)
    {
        var sets = typeof(IShots).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
            .Where(type => args is [_] || (args is [_, var word] && type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (sets.Count == 0)
        {
            Console.Error.WriteLine("usage: ./lab shots DIR [NAME], where NAME is part of the name of a set of shots");
            return 2;
        }
        var album = new Album(Directory.CreateDirectory(args[0]).FullName);
        foreach (var set in sets)
            ((IShots)Activator.CreateInstance(set)!).Take(album);
        return 0;
    }
}
