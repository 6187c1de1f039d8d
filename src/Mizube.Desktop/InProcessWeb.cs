using System.Web;
using Mizube.Services;

namespace Mizube.Desktop;

/// <summary>The server of a game that has none: its scripts run in this process, off the game's thread, and no port is opened.</summary>
public sealed class InProcessWeb(string dataFolder, TimeProvider clock) : IWeb, IDisposable
{
    // Opened by the first request, so that it neither slows the start nor, if its file is damaged, prevents it.
    readonly Lazy<OnlineServices> services = new(() => new(dataFolder, clock));

    public Task<WebAnswer> Send(WebRequest request) => Task.Run(async () =>
    {
        try
        {
            var url = request.Url.Split('?', 2);
            var form = request.Form?.Select(field => KeyValuePair.Create(field.Key, field.Value));
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(request.Timeout));
            var answer = await services.Value.CallAsync(url[0], Fields(url is [_, var query] ? query : ""), form, timeout.Token);
            return answer.IsOk ? WebAnswer.Success(answer.Text) : WebAnswer.Rejected($"HTTP {answer.Status}");
        }
        catch (OperationCanceledException)
        {
            return WebAnswer.Unreachable("Request timed out");
        }
        catch (Exception)
        {
            return WebAnswer.Unreachable($"Cannot use {OnlineServices.DatabaseFile}");
        }
    });

    public void Dispose()
    {
        if (services.IsValueCreated)
            services.Value.Dispose();
    }

    static IEnumerable<KeyValuePair<string, string>> Fields(string query)
    {
        var fields = HttpUtility.ParseQueryString(query);
        return fields.AllKeys.OfType<string>().Select(key => KeyValuePair.Create(key, fields[key] ?? ""));
    }
}
