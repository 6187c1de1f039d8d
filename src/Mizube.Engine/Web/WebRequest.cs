namespace Mizube.Engine;

/// <summary>A GET of <paramref name="Url"/>, or a POST when it has a <see cref="Form"/>.</summary>
/// <param name="Timeout">The seconds within which the whole answer must have arrived.</param>
public sealed record WebRequest(string Url, float Timeout = 10)
{
    /// <summary>The form's fields, sent in this order.</summary>
    public IReadOnlyList<(string Key, string Value)>? Form { get; init; }

    /// <summary>A longer answer is a failure. The default has room for a whole save.</summary>
    public int MaxAnswerBytes { get; init; } = 8 << 20;

    /// <summary>Fields as a query string or a form's body: key=value, joined by ampersands and percent-encoded as UTF-8.</summary>
    public static string Encode(params IEnumerable<(string Key, string Value)> fields) =>
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}"));

    /// <summary>Leaves out the query and the form, which hold the player's pass, so that a request is safe to log.</summary>
    public override string ToString() => $"{(Form is null ? "GET" : "POST")} {Url.Split('?')[0]}";
}
