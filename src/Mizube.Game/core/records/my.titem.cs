namespace Mizube.Game;

public static partial class my
{
    /// <summary>The player's state of one catalogue index.</summary>
    public sealed class titem
    {
        public const int rarities = 5;

        public int have;

        /// <summary>How many were ever obtained.</summary>
        public int get_num;

        /// <summary>1 once the recipe is learned.</summary>
        public int unlock;
        public int make_num;

        /// <summary>A fish's catch rank or a dish's quality.</summary>
        public int rank;

        /// <summary>The catches of each rarity.</summary>
        public int[] rare = new int[rarities];
    }
}
