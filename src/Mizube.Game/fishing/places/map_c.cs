namespace Mizube.Game;

/// <summary>The map of the kingdom, and the moves between its six places.</summary>
public sealed partial class map_c : Component
{
    public void map_first_load(string s_map_name)
    {
        for (var i_map = 1; i_map <= my.map_names.Count; i_map++)
            stage_c.root_of(i_map)!.Active = i_map == my.map_num(s_map_name);
    }
}
