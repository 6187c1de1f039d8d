/*
 * Moves and voices one figure of the castle. char_mes takes a record's text: a stage direction
 * starts a walk through target_move, and anything else is spoken in the bubble. Both hand control
 * back to the chapter, a walk by calling next_castle itself, a speech by setting my.castle_wait
 * for a tap. The name plate and bubble are canvas widgets outside the node, so OnEnable and
 * OnDisable switch them and follow carries them to the figure's place on the screen.
 */
namespace Mizube.Game;

/// <summary>A figure on the castle's stage: it walks in and out, and speaks in a bubble above its name.</summary>
public sealed class castle_char_c : Component
{
    const float walk_sec = 1, grow_sec = 0.25f, type_sec = 0.5f;

    /// <summary>How far the wings lie beside a figure's home.</summary>
    const float wings = 3;

    readonly Throttle label_step = new(0.06f);
    readonly string char_name;
    /// <summary>
    /// The figure's home, from which the walks reckon their start or target.
    /// </summary>
    readonly Vector3 init_pos;
    readonly Node point_name;
    readonly Plate name_plate;
    readonly Label text_name;
    readonly Widget bubbles;
    readonly speech_bubble self_d;

    /// <param name="node">Standing at its home.</param>
    /// <param name="char_name">The name shown above it; "my" is the player's.</param>
    public castle_char_c(Node node, Widget names, Widget bubbles, string char_name, float height)
    {
        (this.char_name, this.bubbles, init_pos) = (char_name, bubbles, node.LocalPosition);
        point_name = node.Add(new Node("point_name") { LocalPosition = Camera.Up * height });
        name_plate = names.Add(new Plate("name", theme.deep.WithAlpha(0.8f), radius: 14)).Hidden();
        text_name = name_plate.label("text_name", size: 17).Fill();
        text_name.Rich = false;
        self_d = bubbles.Add(new speech_bubble()).Hidden();
    }

    /// <summary>
    /// Looked up at each use, since the player's body is replaced whenever the castle opens.
    /// </summary>
    Node boy => Node.Part<Node>("boy");

    /// <summary>
    /// Without a mood the face stays as the last record left it.
    /// </summary>
    public void char_mes(string s, string? mood = null)
    {
        char_mes_off();
        if (mood is not null)
            castle_figures.make_face(boy, mood);
        switch (s)
        {
            // The position is set before the node wakes, so that OnEnable places the name at the
            // wings. A home X of -1 starts at -4.
            case castle_script.enters:
                (Node.Position, Node.Active) = (off_stage(depth_from_middle: 5), true);
                target_move(init_pos, s);
                break;
            case castle_script.leaves:
                target_move(off_stage(depth_from_middle: 4), s);
                break;
            // Goes past the opposite wings: a home X of -1 gives 3 + 1 = 4, and 2 gives -3 - 2 =
            // -5.
            case castle_script.crosses:
                target_move(new((init_pos.X < 0 ? wings : -wings) - init_pos.X, init_pos.Y, init_pos.Z - 1), s);
                break;
            default:
                speak(s);
                break;
        }
    }

    public void char_mes_off() => self_d.Active = false;

    protected override void OnEnable()
    {
        text_name.Text = char_name == "my" ? my.name : char_name;
        name_plate.Sized(text_name.PreferredSize.X + 24, 28).Active = true;
        follow();
    }

    protected override void OnDisable() => name_plate.Active = self_d.Active = false;

    protected override void OnFrame()
    {
        if (label_step.Due())
            follow();

        // No name is better than half of one peeping out from under a neighbour's bubble.
        name_plate.Alpha = bubbles.Children.Cast<speech_bubble>().Any(bubble => bubble.hides(name_plate)) ? 0 : 1;
    }

    /// <summary>The wings on its own side. One who stands in the very middle comes and goes by the front instead.</summary>
    Vector3 off_stage(float depth_from_middle) =>
        init_pos + (init_pos.X == 0 ? new Vector3(0, 0, -depth_from_middle) : new(MathF.CopySign(wings, init_pos.X), 0, -1));

    void target_move(Vector3 target_pos, string com)
    {
        Log.Info(FormattableString.Invariant($"{Node.Name} > target_pos {target_pos}"));
        var animator = boy.Get<Animator>()!;
        animator.SetFlag("walk", true);
        castle_figures.turn(boy, target_pos.X - Node.Position.X);
        // The next record comes last, as it may move this same figure at once, and the lines above
        // would then undo its walk or hide it.
        Node.MoveTo(target_pos, walk_sec).OnDone(() =>
        {
            animator.SetFlag("walk", false);
            Log.Info(Node.Name + " > 到着");
            animator.Trigger("idle");
            castle_figures.turn(boy, 0);
            follow();
            Node.Active = com != castle_script.leaves;
            castle_box_d.next_castle();
        });
    }

    /// <summary>
    /// The bubble is sized for the whole line, then grows and is typed into; a tap counts only
    /// after 0.25 + 0.5 seconds.
    /// </summary>
    void speak(string s)
    {
        self_d.fit(s);
        (self_d.Active, self_d.Scale) = (true, Vector3.Zero);
        Tween.Sequence()
            .Then(self_d.ScaleTo(1, grow_sec))
            .Then(self_d.text.TypeIn(s, type_sec))
            .Call(() => my.castle_wait = 1);
    }

    void follow()
    {
        // The bubble points one unit above the name. An X below -10 is pulled to 10, so -30
        // becomes 10 while -5 stays.
        var pos = Scene.Camera.WorldToScreen(point_name.Position + Vector3.UnitY);
        self_d.ScreenPosition = pos.X < -10 ? pos with { X = 10 } : pos;
        name_plate.ScreenPosition = Scene.Camera.WorldToScreen(point_name.Position);
    }
}
