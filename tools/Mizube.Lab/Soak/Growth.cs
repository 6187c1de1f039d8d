namespace Mizube.Lab;

/// <summary>
/// Watches the nodes, the tweens and the memory from one rest to the next. They all come and go with what is on screen, so it follows
/// the lowest value in each quarter of the run so far: a leak lifts that floor from each to the next, however long the run.
/// </summary>
sealed class Growth
{
    const int Quarters = 4, RestsToSuspect = 12, RestsToBeSure = 120;

    /// <summary>A smaller rise of the memory is the caches of pictures and glyphs still filling, which takes some hours.</summary>
    const int MemoryNoise = 500_000;

    readonly Dictionary<string, List<long>> samples = [];

    /// <summary>Whether something has been rising lately. Only more play can tell a leak from a list that is filling up.</summary>
    public bool IsSuspect { get; private set; }

    public void Check()
    {
        IsSuspect = false;

        // Counted branch by branch, so that a small leak does not drown in the coming and going elsewhere.
        foreach (var branch in Scene.Root.Children.Where(node => node != Scene.Canvas).Concat(Scene.Canvas.Children).GroupBy(node => node.Name))
            Follow($"the nodes of {branch.Key}", branch.Sum(node => node.Subtree().Count()));
        Follow("the tweens", Stage.Current.TweenCount);
        GC.Collect();
        Follow("the bytes in use", GC.GetTotalMemory(forceFullCollection: false), MemoryNoise);
    }

    void Follow(string what, long value, long noise = 0)
    {
        if (!samples.TryGetValue(what, out var values))
            samples[what] = values = [];
        values.Add(value);
        if (values.Count < RestsToSuspect)
            return;
        var floors = values.Index().GroupBy(rest => rest.Index * Quarters / values.Count, (_, rests) => rests.Min(rest => rest.Item)).ToList();
        if (floors.Zip(floors.Skip(1)).Any(step => step.Second <= step.First + noise))
            return;
        IsSuspect = true;
        if (values.Count >= RestsToBeSure)
            throw new SoakFault($"{what} keep growing: {string.Join(", ", floors)}");
    }
}
