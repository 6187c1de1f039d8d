using System.Globalization;

namespace Mizube.Game;

/// <summary>One kind of request to the server, with what the status line says as it starts and when it has been answered.</summary>
/// <param name="done">Null leaves the status to whoever reads the answer.</param>
public sealed record server_request(
    string script, string mode, string? starting, string? done = server_request.load_done, float timeout = server_request.load_sec)
{
    public const string load_done = "Load done.", send_done = "Send done.";

    /// <summary>How long a request may take that loads something, and one that only sends.</summary>
    public const float load_sec = 10, send_sec = 5;

    const string folder = "/html/game/app/hona_velk/";

    string address => my.settings.server_address.TrimEnd('/') + folder + script;

    /// <summary>Sends a GET. Exactly one of the two callbacks follows, in a later frame; nothing is retried.</summary>
    public void get((string key, object value)[] keys, Action<string> answered, Action<WebAnswer>? failed = null)
    {
        var query = keys.Select(field => (field.key, RichText.Unescape(Convert.ToString(field.value, CultureInfo.InvariantCulture)!)));
        send(new WebRequest($"{address}?{WebRequest.Encode(query.Prepend(("mode", mode)))}", timeout), answered, failed);
    }

    /// <summary>The same as a form POST, for values that are too long for a query.</summary>
    public void post((string key, string value)[] keys, Action<string> answered, Action<WebAnswer> failed) =>
        send(new WebRequest(address, timeout) { Form = [("mode", mode), .. keys] }, answered, failed);

    void send(WebRequest request, Action<string> answered, Action<WebAnswer>? failed)
    {
        my.tusin_mes = starting ?? my.tusin_mes;
        Host.Current.Web.Send(request, answer =>
        {
            // Queries and answers hold passes and whole saves, so the log gets neither.
            if (answer.Ok)
            {
                Log.Info($"PHP Data: {script} {mode} > {answer.Text.Length} characters");
                my.tusin_mes = done ?? my.tusin_mes;
                answered(answer.Text);
            }
            else
            {
                Log.Info($"{script} {mode} > {answer.Error}");
                my.tusin_mes = "ERROR: " + answer.Error;
                failed?.Invoke(answer);
            }
        });
    }
}
