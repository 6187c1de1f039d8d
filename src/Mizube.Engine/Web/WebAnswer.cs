namespace Mizube.Engine;

/// <summary>The end of a request: the answer's text, or a short error text that is fit to show and to log.</summary>
public sealed record WebAnswer(WebOutcome Outcome, string Text, string Error)
{
    public bool Ok => Outcome == WebOutcome.Success;

    public static WebAnswer Success(string text) => new(WebOutcome.Success, text, "");

    public static WebAnswer Unreachable(string error) => new(WebOutcome.Unreachable, "", error);

    public static WebAnswer Rejected(string error) => new(WebOutcome.Rejected, "", error);
}
