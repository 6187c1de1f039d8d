namespace Mizube.Game;

public static partial class my
{
    /// <summary>One seasonal campaign and the player's progress in it.</summary>
    public sealed class tcampaign
    {
        public string name = "";
        public List<tcampaign_stage> stage = [];
        public int complete;
    }
}
