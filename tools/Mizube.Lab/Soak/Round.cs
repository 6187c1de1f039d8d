using System.Globalization;

namespace Mizube.Lab;

/// <summary>One game in the monkey's hands: spells of random play, each ended by the way back to the main menu and the checks at rest.</summary>
sealed class Round(int seed, int minutes, Coverage coverage) : IDisposable
{
    const int FramesPerMinute = 3600, ShortestSpell = 600, LongestSpell = 5400;
    const int GesturesPerClockJump = 150, GesturesPerRestart = 600;

    static readonly DateTime FirstDay = new(2026, 1, 1);

    static readonly TimeSpan[] ClockJumps =
    [
        TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(31), TimeSpan.FromHours(5),
        TimeSpan.FromDays(1), TimeSpan.FromDays(31), TimeSpan.FromDays(400),
    ];

    readonly Random dice = new(seed);
    readonly Trail trail = new();
    readonly FickleServer server = new(seed);
    HeadlessGame game = null!;
    Monkey monkey = null!;
    Growth growth = new();

    /// <summary>Plays to the end and answers true, or to the first fault, which it prints.</summary>
    public bool Play()
    {
        try
        {
            Begin();
            while (monkey.Frames < minutes * FramesPerMinute || growth.IsSuspect)
                PlaySpell();
            return true;
        }
        catch (Exception fault)
        {
            Console.WriteLine($"FAULT with seed {seed}: {(fault is SoakFault ? fault.Message : fault.ToString())}");
            Console.WriteLine($"  again: ./lab soak --minutes {minutes} --seed {seed}");
            Console.WriteLine($"  state: {Screens.Describe()}");
            trail.Print();
            return false;
        }
    }

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
    }

    void Begin()
    {
        var (name, save) = SoakSaves.For(seed, dice);
        var start = FirstDay.AddMinutes(dice.Next(365 * 24 * 60)).ToString("s", CultureInfo.InvariantCulture);
        game = HeadlessGame.Launch(save, start, seed, web: server, settings: SoakSaves.Settings);

        // The game notes these and plays on: a rug that shares a piece's cell, and another player in clothes that it does not know.
        game.ExpectError("既に同じindexにあります");
        game.ExpectError("その服飾アイテムはまだありません");
        server.Open(game.Time, trail);
        monkey = new Monkey(game, dice, trail, coverage, eachFrame: server.Step);
        coverage.NoteRound(name);
    }

    void PlaySpell()
    {
        monkey.ChangeMood();
        server.ChangeMood();
        for (var end = monkey.Frames + dice.Next(ShortestSpell, LongestSpell); monkey.Frames < end;)
        {
            if (dice.Next(GesturesPerClockJump) == 0)
                JumpClock();

            // Growth shows only in a long run, so every other round goes without restarts.
            if (seed % 2 == 0 && dice.Next(GesturesPerRestart) == 0)
                Restart();
            monkey.Play();
            Counters.Check();
            Screens.CheckNoRivals();
        }

        monkey.GoHome();
        Counters.Check();
        Counters.CheckFurniture();
        Screens.CheckAllClosed();
        SaveCheck.Run();
        game.Forget();
        trail.Clear();
        growth.Check();
    }

    void JumpClock()
    {
        var justBeforeMidnight = Clock.Now.Date.AddDays(1).AddSeconds(-dice.Next(1, 10)) - Clock.Now;
        game.Skip(dice.Next(4) switch
        {
            0 => justBeforeMidnight,
            1 => -dice.Pick(ClockJumps),
            _ => dice.Pick(ClockJumps),
        });
        trail.Note($"the clock jumps to {Clock.Now:s}");
    }

    void Restart()
    {
        trail.Note("restart");
        game.Relaunch();
        SoakFault.Unless(game.Store is MemoryStore { SetAside: [] }, "the save that the game left behind was set aside as damaged");
        growth = new();
    }
}
