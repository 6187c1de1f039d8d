namespace Mizube.Game;

public static partial class my
{
    /// <summary>A list stored as a JSON object with the single key "list".</summary>
    public sealed class SerializableList<T>(List<T> list)
    {
        public List<T> list = list;
    }
}
