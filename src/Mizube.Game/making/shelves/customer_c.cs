/*
 * Takes one customer through the phases of koudou_phase: a step first handles the current phase,
 * then walks towards target_pos. That is the far end of the road, except in at_the_shelf. The
 * speed is zero until customer_on is called, so build must call it or the customer stands still.
 */
namespace Mizube.Game;

/// <summary>A passer-by who follows the road, turns aside for a stocked shelf, buys one unit and walks on.</summary>
public sealed partial class customer_c : Component
{
    const float arrival_distance = 0.15f, notice_distance = 2, linger_sec = 2;

    static readonly Vector3 behind_counter = new(0, 0, 0.5f);

    enum tphase { choosing, on_the_road, at_the_shelf, leaving }

    readonly Throttle step = new(0.033f);
    readonly Vector3 goal_pos;

    tphase koudou_phase;
    int target_tana;
    float speed, wait_until;

    Vector3 target_tana_pos => shelves.stand(target_tana).Position + behind_counter;

    Vector3 target_pos => koudou_phase == tphase.at_the_shelf ? target_tana_pos : goal_pos;

    /// <summary>
    /// Height is left out because walk never changes it. The tolerance exceeds the longest step,
    /// 0.06.
    /// </summary>
    bool target_arrive => Vector3.Abs(target_pos - Node.Position) is { X: <= arrival_distance, Z: <= arrival_distance };

    /// <summary>Sets the customer off, at a pace of their own.</summary>
    public void customer_on() => speed = Dice.Range(0.03f, 0.06f);

    public void anime(string s_anime) => customer_anime_d.SetFlag("walk", s_anime == "walk");

    protected override void OnFrame()
    {
        if (my.game_mode == tgame_mode.title || !step.Due() || Clock.Time < wait_until)
            return;
        switch (koudou_phase)
        {
            case tphase.choosing:
                (koudou_phase, target_tana) = shelves.find_stocked() is { } i_tana ? (tphase.on_the_road, i_tana) : (tphase.leaving, 0);
                break;
            // Only X counts here, since the shelf stands off the road. Until the guard holds, no
            // case applies and the customer just walks on.
            case tphase.on_the_road when Math.Abs(target_tana_pos.X - Node.Position.X) < notice_distance:
                koudou_phase = shelves.is_stocked(target_tana) ? tphase.at_the_shelf : tphase.leaving;
                break;
            case tphase.at_the_shelf when target_arrive:
                koudou_phase = tphase.leaving;
                // Asked again because another sale may have emptied the shelf during the approach.
                if (shelves.is_stocked(target_tana))
                    buy();
                // Going on to walk would replace the idle pose that buy has just set.
                return;
            case tphase.leaving when target_arrive:
                Node.Destroy();
                return;
        }
        walk();
    }

    void buy()
    {
        shelves.sell_one(target_tana, Node.Position, Node.Position);
        my.sell_last_time = Clock.Now;
        my.save_mode2();
        // OnFrame does nothing until this time has passed, which holds the customer at the shelf.
        wait_until = Clock.Time + linger_sec;
        anime("idle");
    }

    void walk()
    {
        // Each axis is limited by itself, and the last step shrinks to what is left. At speed
        // 0.05, a gap of 1 in X and 0.02 in Z gives a move of 0.05 and 0.02.
        var move = Vector3.Clamp(target_pos - Node.Position, new(-speed, 0, -speed), new(speed, 0, speed));
        Node.Position += move;
        // Turns the picture by the sign of X and keeps its size; a move straight in depth leaves
        // the facing as it was.
        if (move.X != 0)
            Node.Scale = Node.Scale with { X = MathF.CopySign(Node.Scale.X, move.X) };
        anime("walk");
    }
}
