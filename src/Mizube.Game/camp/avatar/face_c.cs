namespace Mizube.Game;

/// <summary>Gives a face the expression that goes with the pose, and lets it blink in between.</summary>
public sealed class face_c(Animator animator) : Component
{
    const float blink_period = 3.7f, blink_seconds = 0.13f;

    static readonly Dictionary<string, string> expressions = new()
    {
        ["fish_hit"] = "face_strain",
        ["fish_battle"] = "face_strain",
        ["gather"] = "face_joy",
        ["fish_up"] = "face_joy",
    };

    /// <summary>The other expressions hang under the plain face, and only one of them all is visible at a time.</summary>
    public static void build(Sprite face, Animator animator)
    {
        foreach (var category in tslot.face.categories.Skip(1))
            face.Add(avatar_rig.sprite(category)).Alpha = 0;
        face.Attach(new face_c(animator));
    }

    protected override void OnFrame()
    {
        // People who stand in different places do not blink together.
        var blinking = (Clock.Time + Math.Abs(animator.Node.Position.X)) % blink_period > blink_period - blink_seconds;
        var shown = expressions.GetValueOrDefault(animator.Playing, blinking ? "face_blink" : "face");
        show_if_named(Node, shown);
        for (var i = 0; i < Node.Children.Count; i++)
            show_if_named(Node.Children[i], shown);
    }

    static void show_if_named(Node part, string s_name) => (part as Sprite)?.Alpha = part.Name == s_name ? 1 : 0;
}
