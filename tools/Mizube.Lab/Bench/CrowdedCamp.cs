namespace Mizube.Lab;

/// <summary>The camp at its busiest: all built, at night, with dishes on sale and six other players on the far bank.</summary>
sealed class CrowdedCamp : IDisposable
{
    const int Others = 6;

    readonly LoopbackServer server = new();

    public CrowdedCamp(string place)
    {
        var save = Saves.Late.With(() => my.map = place);
        for (var pass = 1; pass <= Others; pass++)
            server.Join(save.Named($"釣り人{pass}", pass), $"2026-06-01 22:{pass:00}");

        Game = server.Join(save, "2026-06-01 22:10").OpenMaking("料理");
        foreach (var dish in Game.Listed.Where(dish => Game.Held(dish) > 0))
            if (Game.Choose(dish).Pressable("button_sell") is not null)
                Game.Shelve(dish);
        if (Game.Wait(20).WaitForWeb().Fishers.Count != Others)
            throw new InvalidOperationException($"{Game.Fishers.Count} other players came to {place}.");
    }

    /// <summary>It begins with the list of dishes open.</summary>
    public HeadlessGame Game { get; }

    public void Dispose() => server.Dispose();
}
