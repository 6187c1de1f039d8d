namespace Mizube.Services;

/// <summary>What a script answers: an HTTP status and plain text.</summary>
public readonly record struct Answer(int Status, string Text)
{
    public const int Ok = 200, BadRequest = 400, NotFound = 404, TooLarge = 413, Full = 429, StorageFailed = 500, NoRoom = 507;

    /// <summary>The mail that this answer hands out, for a host that settles it once it knows whether the answer left.</summary>
    public Delivery? Delivery { get; init; }

    public bool IsOk => Status == Ok;
}
