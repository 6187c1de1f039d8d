namespace Mizube.Game;

/// <summary>A tool for trying out a picture on one part of a rig: it enters the library as that part's "custom_head".</summary>
public sealed class swapper_c(SpriteLibrary sp_lib, Sprite target, string target_category) : Component
{
    const string custom_label = "custom_head";

    public SpriteLibrary get_lib_as() => sp_lib;

    public void add_custom_sprite(Picture custom_sprite)
    {
        sp_lib.Override(target_category, custom_label, custom_sprite);
        target.Picture = sp_lib.Get(target_category, custom_label);
    }
}
