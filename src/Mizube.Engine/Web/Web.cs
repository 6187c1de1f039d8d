using System.Collections.Concurrent;

namespace Mizube.Engine;

/// <summary>The game's requests under way. Their answers come back between frames, on the game's thread, in order of arrival.</summary>
public sealed class Web(IWeb transport)
{
    readonly ConcurrentQueue<(Task<WebAnswer> Sent, Action<WebAnswer> Answered)> arrived = new();

    /// <summary>How many requests have not been called back yet.</summary>
    public int Pending { get; private set; }

    public void Send(WebRequest request, Action<WebAnswer> answered)
    {
        var sending = transport.Send(request);
        Pending++;
        sending.ContinueWith(
            sent => arrived.Enqueue((sent, answered)), default, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Runs the callbacks of the answers that have arrived. What they send in turn waits for a later frame.</summary>
    public void Pump()
    {
        for (var due = arrived.Count; due > 0 && arrived.TryDequeue(out var next); due--)
        {
            Pending--;
            try
            {
                next.Answered(AnswerOf(next.Sent));
            }
            catch (Exception cause)
            {
                Log.Error("a web answer's callback failed", cause);
            }
        }
    }

    /// <summary>A screen that waits for an answer gets one even from a faulty transport.</summary>
    static WebAnswer AnswerOf(Task<WebAnswer> sent)
    {
        if (sent.IsCompletedSuccessfully)
            return sent.Result;
        Log.Error("a web request broke down", sent.Exception);
        return WebAnswer.Unreachable("Request failed");
    }
}
