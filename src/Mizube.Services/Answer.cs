namespace Mizube.Services;

/// <summary>What a script answers: an HTTP status and plain text.</summary>
public readonly record struct Answer(int Status, string Text)
{
    public const int Ok = 200, BadRequest = 400, NotFound = 404, TooLarge = 413, StorageFailed = 500;

    public bool IsOk => Status == Ok;
}
