namespace Mizube.Game;

/// <summary>
/// A person two units tall, jointed from sprites and turned a little to the right: the player, other players and anyone else who
/// walks about. It starts bare; each sprite is named after the picture category under content/avatar/ that it shows.
/// </summary>
public sealed class avatar_rig : SpriteGroup
{
    /// <summary>The paths of the joints that the poses move.</summary>
    public const string hips = "hips", waist = hips + "/waist", neck = waist + "/neck", tail = waist + "/tail",
        shoulder_r = waist + "/shoulder_r", shoulder_l = waist + "/shoulder_l", grip = shoulder_l + "/grip",
        leg_r = hips + "/leg_r", leg_l = hips + "/leg_l", bucket = "backet", rod_load = "sao/load";

    static readonly SpriteLibrary library = new("avatar");

    /// <summary>From back to front. The arms come last, so that a raised hand is never lost behind the big head.</summary>
    static readonly string[] drawing_order =
    [
        "shadow", "hair_back", "tail", "leg", "under_leg", "body", "under", "fuku", "fuku_trim", "head", "face", "face_blink", "face_joy",
        "face_strain", "hair", "hair_trim", "ear", "earing", "hat", "backet", "sao", "sao_blank", "sao_tip", "armR", "armL", "fuku_armR",
        "fuku_armL", "fuku_arm_trim",
    ];

    /// <summary>Undyed details, which only some pieces have.</summary>
    static readonly string[] trims = ["hair_trim", "fuku_trim", "fuku_arm_trim"];

    /// <summary>The categories left out for a piece whose catalogue picture name is one of these marks.</summary>
    static readonly Dictionary<string, string[]> left_out = new()
    {
        ["袖なし"] = ["fuku_armR", "fuku_armL", "fuku_arm_trim"],
        ["後ろなし"] = ["hair_back"],
    };

    /// <summary>The hats that sit close on the crown. Hair that would poke through them has "_tucked" pictures to wear under them.</summary>
    static readonly int[] close_hats = [7100, 7101, 7102, 7104, 7105, 7106, 7107, 7110, 7111];

    int hair_code;
    bool in_close_hat;

    public avatar_rig() : base("boy")
    {
        animator = Attach(new Animator(poses.motions));
        Add(sprite("shadow")).Picture = library.Get("shadow", "shadow");

        joint(hips, 0, 0.42f);
        joint(leg_r, -0.11f, 0, "leg", "under_leg");
        joint(leg_l, 0.11f, 0, "leg", "under_leg");
        var trunk = joint(waist, 0, 0, "body", "fuku", "fuku_trim");
        var head = joint(neck, 0, 0.54f, "hair_back", "head", "hair", "hair_trim", "ear", "earing", "hat");
        joint(tail, 0.16f, -0.04f, "tail").Part<Sprite>("tail").FlipX = true;
        joint(shoulder_r, -0.21f, 0.44f, "armR", "fuku_armR", "fuku_arm_trim");
        joint(shoulder_l, 0.21f, 0.44f, "armL", "fuku_armL", "fuku_arm_trim").Part<Sprite>("fuku_arm_trim").FlipX = true;
        var hand = joint(grip, 0, -0.33f);

        // Others find these four by name right under the rig, so they follow their joints instead of hanging from them.
        Add(sprite("under")).Attach(new pin_c(trunk));
        Add(sprite(bucket)).LocalPosition = new(-0.39f, 0.58f, 0);
        Add(sprite("face")).Attach(new pin_c(head));
        Add(sprite("sao")).Attach(new pin_c(hand));
        face_c.build(Part<Sprite>("face"), animator);
        rod = rod_c.build(Part<Sprite>("sao"));
    }

    public Animator animator { get; }

    public rod_c rod { get; }

    /// <summary>Shows a code's pictures on the sprites of its slot; its none item empties them.</summary>
    public void wear(tslot slot, int i_code)
    {
        if (slot == tslot.hair)
            hair_code = i_code;
        show(slot, i_code);
        if (slot != tslot.hat)
            return;
        in_close_hat = close_hats.Contains(i_code);
        if (hair_code > 0)
            show(tslot.hair, hair_code);
    }

    public void dye(tslot slot, Color color)
    {
        foreach (var part in slot.categories.Except(trims).SelectMany(sprites))
            part.Color = color;
    }

    /// <summary>Whether the rod and the bucket are in the hands.</summary>
    public void carry_tackle(bool carried) => Part<Sprite>("sao").Active = Part<Sprite>(bucket).Active = carried;

    public IEnumerable<Sprite> sprites(string s_category) => Subtree().OfType<Sprite>().Where(part => part.Name == s_category);

    internal static Sprite sprite(string s_category) => new(s_category) { Order = Array.IndexOf(drawing_order, s_category) };

    void show(tslot slot, int i_code)
    {
        var omitted = left_out.GetValueOrDefault(my.item_d[i_code].cg, []);
        foreach (var category in slot.categories)
        {
            var label = slot.label(category, i_code);
            if (slot == tslot.hair && in_close_hat && library.Has(category, label + "_tucked"))
                label += "_tucked";
            var empty = i_code == slot.none_code || omitted.Contains(category) || (trims.Contains(category) && !library.Has(category, label));
            foreach (var part in sprites(category))
                part.Picture = empty ? null : library.Get(category, label);
        }
    }

    Node joint(string path, float x, float y, params string[] categories)
    {
        var name_start = path.LastIndexOf('/') + 1;
        var node = Part<Node>(path[..name_start]).Add(new Node(path[name_start..]) { LocalPosition = new(x, y, 0) });
        foreach (var category in categories)
            node.Add(sprite(category));
        return node;
    }
}
