namespace Mizube.Game;

/// <summary>Presence: tells the server that the player is here, and keeps the far bank and the fishers list in line with its answer.</summary>
public sealed class http_c : Component
{
    static readonly server_request presence = new("hona.php", "hona", "Loading Land data...");

    /// <summary>Builds "http_box", which also carries the other components that only talk to the server.</summary>
    public static void build(Node world)
    {
        var root = world.Add(new Node("http_box"));
        root.Attach(new http_c());
        root.Attach(new rank_c());
        root.Attach(new mail_c());
        root.Attach(new tento_http_c());
    }

    public void http_on()
    {
        presence.get(my.record_keys(my.score()), s_answer =>
        {
            my.http_ro_hona(s_answer);
            http_update();
        });
        my.tusin_time = Clock.Now;
    }

    public void http_update()
    {
        fishers_list_draw();
        man_box_d.fishers.ForEach(man => man.man_update = 0);
        foreach (var row in my.rank.Where(row => row.name != "" && !my.is_own_row(row) && row.map == my.map))
            man_box_d.man_on(row.name, row.pass, my.outfit_of(row));
        foreach (var gone in man_box_d.fishers.Where(man => man.man_update == 0))
            gone.Node.Destroy();
    }

    public void fishers_list_draw() => fishers_box_d.show(my.rank.ConvertAll(row => fishers_line(row).Replace(' ', '\u3000')));

    static string fishers_line(my.trank row) =>
        FormattableString.Invariant($"{(my.option_name_hidden == 1 ? "????" : row.name)} Lv{row.lv} {row.map} {row.score}点 {row.day}");
}
