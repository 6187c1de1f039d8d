namespace Mizube.Game;

/// <summary>A thing in the camp that stands for one item, and pops into view once the player holds it.</summary>
public sealed class obj_c : Component
{
    const float pop_sec = 0.5f;

    readonly Throttle check = new(0.05f);
    readonly string item_name_init = "";

    int item_num;
    string now_map = "";

    /// <summary>Given as the item's plain name, and read as the name that it has at the current place.</summary>
    public required string item_name
    {
        get => my.item_map_name(item_name_init);
        init => item_name_init = value;
    }

    /// <summary>A sprite that is to show the picture which the catalogue names for the item.</summary>
    public Sprite? figure_d { get; init; }

    public bool build_on { get; private set; }

    my.titem_d row => my.item_d[item_num];

    public void build(bool at_once)
    {
        build_on = true;
        // An object that a close-up has just unveiled is at its full size already, and stays so.
        if (at_once)
            Node.Scale = Vector3.One;
        else
            Node.ScaleTo(1, pop_sec, Ease.OutBounce);
    }

    public void build_off() => (build_on, Node.Scale) = (false, Vector3.Zero);

    protected override void OnCreate() => first_mode();

    protected override void OnFrame()
    {
        if (!check.Due())
            return;
        var has_moved = now_map != my.map;
        if (has_moved)
            first_mode();
        if (!build_on && my.here_or_anywhere(row) && my.item[item_num].have > 0)
            build(at_once: has_moved);
    }

    /// <summary>Hides the object and finds its item for the current place.</summary>
    void first_mode()
    {
        if (item_name_init == "")
            Log.Error("名前がありません > " + Node.Name);
        (item_num, now_map) = (my.item_num(item_name), my.map);
        build_off();
        if (item_num <= 0)
        {
            Log.Error($"{Node.Name} / {item_name} 登録されていません");
            Node.Destroy();
        }
        else if (my.here_or_anywhere(row))
        {
            figure_d?.Picture = "stage/camp/" + row.cg;
        }
    }
}
