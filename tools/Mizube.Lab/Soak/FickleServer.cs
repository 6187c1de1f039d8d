using System.Text.RegularExpressions;
using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>
/// The real server with other players on it, behind a line that is by turns sound, slow, down or garbled. Answers arrive after a
/// number of frames, not of real seconds, so that a seed always plays the same.
/// </summary>
sealed partial class FickleServer(int seed) : IWeb, IDisposable
{
    enum Line { Sound, Slow, Down, Garbled }

    static readonly Line[] Moods = [Line.Sound, Line.Sound, Line.Sound, Line.Slow, Line.Slow, Line.Down, Line.Garbled, Line.Garbled];

    static readonly string[] Rubbish =
    [
        "", "0", "-1", "1", "7000", "9999", "10000", "2147483647", "-2147483648", "99999999999", "1e9", "NaN", ",", ",,,,", "<br>", "_", "/", "#{",
        "null", "{}", "[]", "\n", "\0", "<color=#ff0000>", "<size=9999>", "</b>", "😀", "### ERROR .... ###", "motion-1", "mo_reply99",
        "<html>502 Bad Gateway</html>", new('あ', 500),
    ];

    readonly Random dice = new(seed);
    readonly ScratchFolder folder = new();
    readonly List<(int Frame, Action Arrive)> underWay = [];
    InProcessWeb server = null!;
    Trail trail = null!;
    Line line;
    int frame;

    public void Open(TimeProvider clock, Trail notes) => (server, trail) = (new(folder.Path, clock), notes);

    public void ChangeMood()
    {
        line = dice.Pick(Moods);
        trail.Note($"the line is {line}");

        // A busy start fills the mail log and the rankings, whose slow filling would look like a leak.
        Neighbours.Live(server, dice, turns: frame == 0 ? 50 : 3);
    }

    public Task<WebAnswer> Send(WebRequest request)
    {
        if (request.Url.Split("savedata.php?mode=load&file=") is [_, var file] && dice.Next(3) > 0)
            Neighbours.OfferSave(server, Uri.UnescapeDataString(file));
        var answer = line switch
        {
            Line.Down => dice.Next(2) == 0 ? WebAnswer.Unreachable("No connection") : WebAnswer.Rejected("HTTP 500"),
            Line.Garbled => WebAnswer.Success(Garble(server.Send(request).Result.Text)),
            _ => server.Send(request).Result,
        };
        var arrival = new TaskCompletionSource<WebAnswer>();
        underWay.Add((frame + dice.Next(line == Line.Sound ? 20 : (int)(request.Timeout / Clock.Step)), Arrive));
        return arrival.Task;

        void Arrive()
        {
            trail.Note($"answer to {request}: {answer.Outcome}");
            arrival.SetResult(answer);
        }
    }

    public void Step()
    {
        frame++;
        while (underWay.Count > 0 && underWay.FindIndex(answer => answer.Frame <= frame) is >= 0 and var due)
        {
            underWay[due].Arrive();
            underWay.RemoveAt(due);
        }
    }

    public void Dispose()
    {
        server?.Dispose();
        folder.Dispose();
    }

    /// <summary>Mostly a true answer with some fields replaced, since that gets furthest into the game.</summary>
    string Garble(string text) => dice.Next(6) switch
    {
        0 => string.Concat(dice.GetItems(Rubbish, dice.Next(8))),
        1 => text[..dice.Next(text.Length)],
        2 => text + text,
        _ => Field().Replace(text, field => dice.Next(8) == 0 ? dice.Pick(Rubbish) : field.Value),
    };

    [GeneratedRegex("[^,_<>]+")]
    private static partial Regex Field();
}
