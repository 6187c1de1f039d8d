namespace Mizube.Game;

/// <summary>Where play stands: on the title, at the camp, or at one step of a catch.</summary>
public enum tgame_mode
{
    title,
    idle,

    /// <summary>Choosing a fish on the water.</summary>
    fish1_point_select,

    /// <summary>The cast is in flight.</summary>
    fish2_lod_go,

    /// <summary>The float is on the water.</summary>
    fish3_waiting,

    /// <summary>Hooked, with the reel released.</summary>
    fish4_hit,

    /// <summary>Reeling.</summary>
    fish5_battle,

    /// <summary>A catch or a find is pulled up.</summary>
    fish6_pull_up,

    /// <summary>A catch or a find is credited.</summary>
    fish7_get,
}
