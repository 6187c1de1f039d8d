namespace Mizube.Game;

public static partial class my
{
    /// <summary>One material of a recipe: a catalogue index and a count.</summary>
    public sealed class tsozai
    {
        public int item, a;
    }
}
