namespace Mizube.Game;

/// <summary>Brings the whole game up, in a fixed order, when the scene begins.</summary>
public sealed partial class game_c : Component
{
    protected override void OnCreate()
    {
        my.game_mode = tgame_mode.title;
        Log.Info("■ game_c ■");
        my.first_init();
        my.item_data_load();
        my.load_mode2();
        map_box_d.map_first_load(my.map);
    }
}
