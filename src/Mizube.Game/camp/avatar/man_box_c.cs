/*
 * Keeps the avatars as children of the man_box node and finds each again by its node name, which
 * is the key made from a player's name and pass. After build, first_init has to run before
 * anything that uses player, since that is where it is set. Other players come in through man_on,
 * which dresses a known one again or looks for a free place for a new one. Outfit and pose calls
 * go through man_num and do nothing when nobody matches, while OnFrame moves the player and keeps
 * my.pos0 in step with the node.
 */
namespace Mizube.Game;

/// <summary>Owns the avatars of the place: the player's own and up to six other players on the far bank.</summary>
public sealed partial class man_box_c : Component
{
    const int max_fishers = 6, placing_tries = 28;
    const float fisher_spacing = 0.9f;

    /// <summary>Other players are drawn smaller, so that neighbours do not hide each other.</summary>
    const float fisher_size = 0.8f;

    static readonly Vector3 first_fisher_pos = new(-4.1f, 0, 10);

    /// <summary>Where other players may stand: behind the shelves, and between the side buttons.</summary>
    readonly Collider fishers_area;

    man_box_c(Node root)
    {
        effect_field_box = root.Add(new Node("effect_field_box"));
        // With the node below at Z 11, this spans X -4.4 to 4.4 and Z 10 to 12 in the root's
        // space.
        fishers_area = new Collider(new(8.8f, 1, 2));
        root.Add(new Node("fishers_area") { LocalPosition = new(0, 0, 11) }.Hidden()).Attach(fishers_area);
    }

    public Node effect_field_box { get; }

    /// <summary>The player's own avatar, from the start-up on.</summary>
    public man_c player { get; private set; } = null!;

    /// <summary>
    /// Built anew on each read, so man_fishers_clear can destroy nodes without changing the list it
    /// is walking.
    /// </summary>
    public List<man_c> fishers => [.. Node.Children.Select(child => child.Get<man_c>()).OfType<man_c>().Where(man => man.is_fisher)];

    public static void build(Node parent)
    {
        var root = parent.Add(new Node("man_box"));
        root.Attach(new man_box_c(root));
        root.Attach(new name_labels_c());
    }

    public void first_init()
    {
        Log.Info("---> man_box done.");
        man_on0(my.name, my.pass, 0, 0, 0, my.outfit());
    }

    /// <summary>
    /// Adds an avatar without looking for one with the same key; man_on makes that check before it
    /// calls here.
    /// </summary>
    public void man_on0(string s_name, int i_pass, float x, float y, float z, IEnumerable<int> outfit)
    {
        var man = man_c.build(Node, my.player_key(s_name, i_pass));
        man.Node.Position = new(x, y, z);
        man.Node.Attach(new sprite_sort_c { update_always = true });
        man.man_first(s_name, i_pass, outfit);
        if (!man.is_fisher)
            man.Node.Attach(new firelit_c(man.rig));
        // A negative X scale mirrors the rig, so that whoever stands right of the middle is turned
        // towards it. A fisher at X 2 gets (-0.8, 0.8, 0.8).
        man.Node.Scale = new Vector3(x > 0 ? -1 : 1, 1, 1) * (man.is_fisher ? fisher_size : 1);
        if (man.is_fisher)
            man.Node.Active = !tento_box_d.room.Active;
        else
            (player, my.pos0) = (man, Vector3.Zero);
    }

    /// <summary>Shows another player at the place. One who finds no room is left for a later poll.</summary>
    public void man_on(string s_name, int i_pass, IEnumerable<int> outfit)
    {
        // A known player keeps the same place. Nobody is added when free_point returns null.
        if (man_num(s_name, i_pass) is { } known)
            known.dress(outfit).man_update = 1;
        else if (free_point(fishers) is { } point)
            man_on0(s_name, i_pass, point.X, point.Y, point.Z, outfit);
    }

    public man_c? man_num(string s_name, int i_pass)
    {
        var s_key = my.player_key(s_name, i_pass);
        return Node.Children.FirstOrDefault(child => child.Name == s_key)?.Get<man_c>();
    }

    public void man_fishers_clear() => fishers.ForEach(man => man.Node.Destroy());

    public void man_kigae(string s_name, int i_pass, int i_item) => man_num(s_name, i_pass)?.man_kigae(i_item);

    public void man_kigae_change(string s_name, int i_pass, IEnumerable<int> outfit) => man_num(s_name, i_pass)?.dress(outfit);

    /// <summary>The player's avatar takes a new name and pass, and the outfit with them.</summary>
    public void my_identity_update()
    {
        // man_num searches by node name, so the node has to take the new key or later calls would
        // not find the player.
        player.Node.Name = my.player_key();
        player.man_first(my.name, my.pass, my.outfit());
    }

    public void my_kigae_update() => player.dress(my.outfit());

    /// <summary>
    /// The player's own place is read from my.pos0. An unknown player gives zero, which callers
    /// can't tell from someone standing at the origin.
    /// </summary>
    public Vector3 man_pos(string s_name, int i_pass) =>
        s_name == my.name && i_pass == my.pass ? my.pos0 : man_num(s_name, i_pass)?.Node.Position ?? Vector3.Zero;

    public Node? man_pos_part(string s_name, int i_pass, string s_part) => man_num(s_name, i_pass)?.rig.Find(s_part);

    public void man_walk(string s_name, int i_pass, bool walking) => man_num(s_name, i_pass)?.rig.animator.SetFlag("walk", walking);

    public void man_idle(string s_name, int i_pass) => pose(s_name, i_pass, "idle");

    public void man_fish_lod_go(string s_name, int i_pass) => pose(s_name, i_pass, "fish_lod_go");

    public void man_fish_hit(string s_name, int i_pass) => pose(s_name, i_pass, "fish_hit");

    public void man_fish_battle(string s_name, int i_pass) => pose(s_name, i_pass, "fish_battle");

    public void man_fish_idle(string s_name, int i_pass) => pose(s_name, i_pass, "fish_idle");

    public void man_fish_up(string s_name, int i_pass) => pose(s_name, i_pass, "fish_up");

    public void man_gather(string s_name, int i_pass) => pose(s_name, i_pass, "gather");

    void pose(string s_name, int i_pass, string s_motion) => man_num(s_name, i_pass)?.rig.animator.Trigger(s_motion);

    Vector3? free_point(List<man_c> others)
    {
        if (others.Count == 0)
            return first_fisher_pos;
        if (others.Count >= max_fishers)
            return null;
        // Points are drawn from a rectangle wider than the allowed area, and those outside it are
        // thrown away; the limit on tries keeps a crowded bank from holding up the game.
        for (var i = 0; i < placing_tries; i++)
        {
            var point = new Vector3(Dice.Range(-6f, 6f), 0, Dice.Range(8f, 12f));
            // Only X counts for spacing, whatever the depth: a neighbour at X 1 rules out
            // everything between 0.1 and 1.9.
            if (fishers_area.Contains(point) && others.TrueForAll(man => Math.Abs(man.Node.Position.X - point.X) >= fisher_spacing))
                return point;
        }
        return null;
    }
}
