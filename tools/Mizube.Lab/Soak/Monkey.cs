namespace Mizube.Lab;

/// <summary>Presses at random, but mostly at what can be pressed, and rather at what it has pressed least.</summary>
sealed class Monkey(HeadlessGame game, Random dice, Trail trail, Coverage coverage, Action eachFrame)
{
    const int Second = 60, HomeWithin = 200 * Second, Rest = 3 * Second, Tries = 12;

    /// <summary>Now and then it dozes off, most often in front of a video, which pays only when watched to its end.</summary>
    const int GesturesPerDoze = 1000, LongestDoze = 45 * Second;

    /// <summary>The longest pause after a gesture: within one slide, about one fade, and long enough for everything to end.</summary>
    static readonly int[] Paces = [6, 20, 20, 45, 45, 90];

    static readonly string[] Words = ["さる", "A b", "<b>,/#", "１２３４", "😀", "99999999999", "-1"];

    readonly Dictionary<string, int> pressed = [];
    int pace;

    /// <summary>How readily it leaves a screen, and how readily it gives up on a fish.</summary>
    double restlessness;

    public int Frames { get; private set; }

    Pointers Pointers => game.Stage.Pointers;

    public void ChangeMood() => (pace, restlessness) = (dice.Pick(Paces), dice.Pick([0.1, 0.3, 1]));

    /// <summary>One gesture and the pause after it.</summary>
    public void Play()
    {
        if (my.game_mode >= tgame_mode.fish2_lod_go && my.story_mode == 0 && dice.NextDouble() > restlessness * 0.6)
            Reel();
        else if (dice.Next(my.cm_mode > 0 ? 4 : GesturesPerDoze) == 0)
            Wait(dice.Next(LongestDoze));
        else if (game.Stage.Keyboard.Focus is { } field && dice.Next(2) == 0)
            Type(field);
        else
            dice.Pick<Action>([Tap, Tap, Tap, Tap, Tap, Tap, DoubleTap, DoubleTap, Hold, TwoFingers, TwoFingers, Drag])();
        Wait(dice.Next(pace));
    }

    /// <summary>Presses its way back to the main menu, and waits there until all is at rest.</summary>
    public void GoHome()
    {
        trail.Note("heads for the main menu");
        trail.TailOff();
        var (deadline, rested) = (Frames + HomeWithin, false);
        while (!Screens.MainMenuAnswers || !rested)
        {
            SoakFault.Unless(Frames < deadline, "no press leads back to the main menu");
            if (rested = Screens.MainMenuAnswers)
                Wait(Rest);
            else
                StepBack();
        }
    }

    void StepBack()
    {
        // Where there is no button to go back by, or it does not help, anything may be the way on.
        if (Aim.OnCanvas().FindLast(aim => aim.LeadsBack && aim.IsUncovered()) is { } back && dice.Next(20) > 0)
            Tap(back);
        else if (dice.Next(my.game_mode == tgame_mode.title ? 1 : 5) == 0)
            Play();
        Wait(Second / 2);
    }

    void Tap() => Tap(Choose());

    void Tap(Aim aim) => Hold(aim, dice.Next(4));

    void DoubleTap()
    {
        var aim = Choose();
        var point = aim.Point();
        for (var taps = dice.Next(2, 4); taps > 0; taps--)
        {
            Hold(aim with { Point = () => point }, dice.Next(2));
            Wait(dice.Next(8));
        }
    }

    void Hold() => Hold(Choose(), dice.Next(Second));

    void Hold(Aim aim, int frames)
    {
        Press(0, aim);
        Wait(frames);
        Pointers.Release(0);
    }

    /// <summary>Both are aimed before the first comes down, and the second follows within the frame or just after.</summary>
    void TwoFingers()
    {
        var (first, second) = (Choose(), Choose());
        var point = second.Point();
        Press(0, first);
        Wait(dice.Pick([0, 0, 1, 3, 10]));
        Press(1, second with { Point = () => point });
        foreach (var finger in dice.Pick<int[]>([[0, 1], [1, 0]]))
        {
            Wait(dice.Next(8));
            Pointers.Release(finger);
        }
    }

    void Drag()
    {
        Press(0, Choose());
        Pointers.Move(0, Anywhere());
        Pointers.Wheel(Anywhere(), dice.Next(-5, 6));
        Wait(dice.Next(4));
        Pointers.Release(0);
    }

    void Reel()
    {
        if (fish_battle_box_c.in_battle && Aim.OnCanvas().Find(aim => aim.Widget?.Name == HeadlessGame.Reel) is { } reel)
            Hold(reel, dice.Next(4 * Second));
        else
            Wait(Second / 2);
    }

    void Type(TextField field)
    {
        var word = dice.Pick(Words);
        trail.Note($"types {word}");
        for (var letters = dice.Next(4) == 0 ? 0 : field.Value.Length; letters > 0; letters--)
            game.Stage.Keyboard.Press(EditKey.Backspace);
        game.Stage.Keyboard.Type(word);
        game.Stage.Keyboard.Press(dice.Pick([EditKey.End, EditKey.End, EditKey.Left, EditKey.Enter]));
    }

    Aim Choose()
    {
        // The tent's floor takes presses everywhere.
        if (dice.Next(my.kagu_set_mode == 0 ? 15 : 3) > 0)
        {
            var kinds = Aim.OnCanvas().Concat(dice.Next(3) == 0 ? Aim.InWorld() : [])
                .GroupBy(aim => aim.Control, (_, aims) => aims.ToList()).ToList();
            for (var tries = 0; tries < Tries && kinds.Count > 0; tries++)
            {
                var kind = dice.Pick(kinds, Appeal);
                if (dice.Pick(kind) is var aim && aim.IsUncovered())
                    return aim;
                kinds.Remove(kind);
            }
        }
        var point = Anywhere();
        return new("anywhere", () => point);
    }

    double Appeal(List<Aim> kind) =>
        (kind[0].LeadsBack || kind[0].Widget?.Get<side_button_c>() is not null ? restlessness : 1)
        * Math.Sqrt(kind.Count / (1.0 + pressed.GetValueOrDefault(kind[0].Control)));

    Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Scene.Size;

    void Press(int finger, Aim aim)
    {
        var point = aim.Point();
        var hit = Pointers.HitTest(point);
        pressed[aim.Control] = pressed.GetValueOrDefault(aim.Control) + 1;
        coverage.NotePress(aim.Control);
        var target = hit is menu_button button ? $"the entry {button.entry_name}" : hit?.ToString() ?? "the world";
        trail.Note($"finger {finger} at {point:0} on {target}");
        Pointers.Press(finger, point);
    }

    void Wait(int frames)
    {
        for (; frames > 0; frames--, Frames++)
        {
            eachFrame();
            game.Step();
        }
    }
}
