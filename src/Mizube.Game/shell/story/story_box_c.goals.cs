namespace Mizube.Game;

// The cue that hands control back to the request board.
public sealed partial class story_box_c
{
    void add_goal_cues() => cues["menu_action_quest"] = () => close_to_adventure("依頼所");
}
