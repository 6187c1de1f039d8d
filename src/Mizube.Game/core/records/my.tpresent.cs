namespace Mizube.Game;

public static partial class my
{
    /// <summary>A present that waits to be handed out.</summary>
    public sealed class tpresent
    {
        public string about = "", item_name = "";
    }
}
