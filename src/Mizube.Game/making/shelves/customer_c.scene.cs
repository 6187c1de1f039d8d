namespace Mizube.Game;

// The townsfolk. A shopping basket in place of rod and bucket tells them from the other players on the far bank.
public sealed partial class customer_c
{
    /// <summary>Each one's name, size and outfit codes: body, face, hair, top and bottom, then whatever else is worn, dyes last.</summary>
    static readonly (string name, float size, int[] outfit)[] townsfolk =
    [
        ("farmer", 0.9f, [7601, 7501, 7201, 7302, 7413, 7100]),
        ("grandmother", 0.84f, [7600, 7502, 7206, 7318, 7412, 7803, 7908]),
        ("child", 0.7f, [7600, 7506, 7200, 7319, 7413, 7101]),
        ("cat", 0.86f, [7603, 7503, 7202, 7307, 7400, 7000, 7700, 7909]),
        ("lady", 0.9f, [7602, 7505, 7209, 7317, 7411, 7114]),
        ("sailor", 0.92f, [7601, 7504, 7200, 7301, 7402, 7105, 7905]),
        ("wizard", 0.88f, [7600, 7508, 7207, 7308, 7406, 7106, 7808, 7908]),
        ("rabbit_girl", 0.72f, [7602, 7507, 7205, 7306, 7407, 7001, 7701, 7906]),
    ];

    readonly Animator customer_anime_d;

    customer_c(Animator animator, Vector3 goal_pos) => (customer_anime_d, this.goal_pos) = (animator, goal_pos);

    public static void build(Node parent, Vector3 start, Vector3 goal_pos)
    {
        // Nobody is on the road twice at once.
        var (name, size, outfit) = Dice.Pick(Array.FindAll(townsfolk, person => parent.Find(person.name) is null));
        var man = man_c.build(parent, name).dress(outfit);
        man.rig.Part<Sprite>(avatar_rig.bucket).Picture = "stage/market/basket";
        man.rig.Part<Sprite>("sao").Active = false;

        // A customer must not catch the taps that are meant for a shelf or another player.
        man.Node.Part<Node>("tap_obj").Active = false;
        (man.Node.Position, man.Node.Scale) = (start, new(size));
        man.Node.Attach(new sprite_sort_c { update_always = true });
        man.Node.Attach(new customer_c(man.rig.animator, goal_pos)).customer_on();
    }
}
