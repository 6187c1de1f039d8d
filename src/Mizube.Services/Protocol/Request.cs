namespace Mizube.Services;

/// <summary>The values that a script was called with, by key.</summary>
sealed class Request
{
    readonly Dictionary<string, string> values = [];

    public Request(IEnumerable<KeyValuePair<string, string>> query, IEnumerable<KeyValuePair<string, string>> form, Delivery? delivery = null)
    {
        Delivery = delivery;
        Add(query, OnlineServices.MaxQueryChars);
        Add(form, OnlineServices.MaxFormChars);
    }

    public string this[string key] => values.TryGetValue(key, out var value) ? value : throw new RefusedException($"{key} is missing");

    /// <summary>Where a check lends its mail when the host confirms answers; with none, what it hands out leaves the box at once.</summary>
    public Delivery? Delivery { get; }

    /// <summary>The player that the keys "name" and "pass" name: the sender, or the owner of a tent.</summary>
    public Player Player => Player.Parse(this["name"], this["pass"]);

    void Add(IEnumerable<KeyValuePair<string, string>> pairs, int room)
    {
        foreach (var (key, value) in pairs)
        {
            room -= key.Length + value.Length;
            if (room < 0)
                throw new RefusedException("request too large", Answer.TooLarge);
            if (!values.TryAdd(key, value))
                throw new RefusedException("a key is given twice");
        }
    }
}
