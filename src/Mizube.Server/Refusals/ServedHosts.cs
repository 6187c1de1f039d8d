using System.Text;
using Microsoft.AspNetCore.HostFiltering;

namespace Mizube.Server;

/// <summary>
/// The host names that the server answers to. A web page whose own name has been pointed at this machine still sends that name,
/// and gets nothing; the game names the server by the address that it was given.
/// </summary>
static class ServedHosts
{
    const string Refusal = "unknown host";

    static readonly string[] Loopback = ["localhost", "127.0.0.1", "[::1]"];

    // Listening on every address names none of them: the game reaches another machine only over https, by the name on its
    // certificate, and that name is given with --hosts.
    static readonly string[] AnyAddress = ["*", "+", "0.0.0.0", "[::]"];

    static readonly object Admitted = new();

    /// <summary>The loopback names, the hosts of the addresses listened on, and those that the setting "hosts" adds.</summary>
    public static void AddServedHosts(this WebApplicationBuilder builder, string urls)
    {
        var hosts = Of(urls, builder.Configuration.GetSection("Kestrel:Endpoints").GetChildren().Select(endpoint => endpoint["Url"]),
            builder.Configuration["hosts"]);
        builder.Services.AddHostFiltering(options => (options.AllowedHosts, options.IncludeFailureMessage) = (hosts, false));
    }

    /// <summary>Refuses a request for any other host with status 400 and one line, before anything else sees it.</summary>
    public static void UseServedHosts(this WebApplication app)
    {
        app.Use(async (context, next) =>
        {
            await next(context);
            if (context.Items.ContainsKey(Admitted) || context.Response.HasStarted)
                return;
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength = Encoding.UTF8.GetByteCount(Refusal);
            await context.Response.WriteAsync(Refusal);
        });
        app.UseHostFiltering();
        app.Use((context, next) =>
        {
            context.Items[Admitted] = true;
            return next(context);
        });
    }

    static List<string> Of(string urls, IEnumerable<string?> endpoints, string? named)
    {
        var listened = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Concat(endpoints.OfType<string>())
            .Select(BindingAddress.Parse).Where(address => !address.IsUnixPipe && !address.IsNamedPipe).Select(address => address.Host)
            .Where(host => !AnyAddress.Contains(host));
        var added = (named ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Checked);
        return [.. Loopback.Concat(listened).Concat(added).Distinct(StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>A name as a Host header carries it, without scheme or port, so that a mistyped one stops the start.</summary>
    static string Checked(string name) =>
        Uri.CheckHostName(name.Trim('[', ']')) != UriHostNameType.Unknown && (!name.Contains(':') || name.StartsWith('['))
            ? name
            : throw new FormatException($"--hosts takes host names such as fishing.example.org, separated by ';', not \"{name}\"");
}
