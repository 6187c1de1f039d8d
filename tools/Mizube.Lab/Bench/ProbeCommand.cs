namespace Mizube.Lab;

/// <summary>The side of a bench that needs a fresh process. It stays a while when done, so that its memory can be looked at.</summary>
static class ProbeCommand
{
    public const string Name = "probe", Usage = "floor|tour DIR (started by the benches)", Done = "done";

    const int FloorFrames = 300;

    static readonly TimeSpan Stay = TimeSpan.FromSeconds(30);

    public static int Run(string[] args)
    {
        if (args is not (["floor"] or ["tour", _]))
        {
            Console.Error.WriteLine($"usage: ./lab {Name} {Usage}");
            return 2;
        }
        if (args is [_, var folder])
            Tour.Take(folder);
        else
            ShowFloor();
        Console.WriteLine(Done);
        Thread.Sleep(Stay);
        return 0;
    }

    /// <summary>Is done twice: with the first frame, and after as many as it takes for the memory to settle.</summary>
    static void ShowFloor()
    {
        using var window = FloorScene.OpenWindow();
        using var bare = new BareFloor();
        window.Show(bare.Draw);
        Console.WriteLine(Done);
        for (var frame = 0; frame < FloorFrames; frame++)
            window.Show(bare.Draw);
    }
}
