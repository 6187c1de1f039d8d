namespace Mizube.Game;

/// <summary>A thing in the camp that stands for one item.</summary>
public sealed partial class obj_c : Component
{
    public required string item_name { get; init; }
}
