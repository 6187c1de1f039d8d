using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Primitives;
using Mizube.Services;

namespace Mizube.Server;

/// <summary>Turns an HTTP request into a script call, and its answer into plain text.</summary>
sealed class ScriptEndpoint(OnlineServices services, MemoryBudget budget, ILogger<ScriptEndpoint> log)
{
    public const int MaxBodyBytes = 16 * 1024 * 1024;
    const string UrlEncoded = "application/x-www-form-urlencoded";
    const int Busy = StatusCodes.Status503ServiceUnavailable;

    // A game gives up on a request after 10 seconds. The minimum body rate is an average, so a body whose first megabytes came at
    // once could trickle for a quarter of an hour above it, and hold its share of the memory all that while.
    static readonly TimeSpan BodyDeadline = TimeSpan.FromSeconds(15);

    public async Task ServeAsync(HttpContext context)
    {
        // The shares of the memory budget are held until the answer is written.
        List<RateLimitLease> shares = [];
        try
        {
            await ServeAsync(context, shares);
        }
        finally
        {
            shares.ForEach(share => share.Dispose());
        }
    }

    async Task ServeAsync(HttpContext context, List<RateLimitLease> shares)
    {
        var answer = await AnswerAsync(context.Request, shares, context.RequestAborted);
        using var delivery = answer.Delivery; // Whatever it has not confirmed goes back to the box.
        if (answer.Status == Busy)
            context.Response.Headers.RetryAfter = "5";
        if (answer.Status == Answer.StorageFailed)
            log.LogError(RepeatedWarnings.StorageFailure, "{Script}: {Reason}", context.Request.Path, answer.Text);

        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = Encoding.UTF8.GetByteCount(answer.Text);
        response.Headers.CacheControl = "no-store"; // A cache on the way would deliver mail twice.
        await PlainText.WriteAsync(response, answer.Text);
        if (delivery is null)
            return;

        // Mail leaves the box only once its answer has been handed to the connection whole. Kestrel drops without a word what is
        // written to a connection that it knows to be gone, so that is asked afterwards.
        await response.CompleteAsync();
        if (!context.RequestAborted.IsCancellationRequested && !await delivery.ConfirmAsync())
            log.LogError(RepeatedWarnings.MailNotTakenOut, "{Script}: handed-out mail could not be taken out of the box; the next check of its addressee tries again", context.Request.Path);
    }

    async Task<Answer> AnswerAsync(HttpRequest request, List<RateLimitLease> shares, CancellationToken aborted)
    {
        if (WebPageRequest.IsFrom(request))
            return new(StatusCodes.Status403Forbidden, WebPageRequest.Refusal);

        // A HEAD would empty a mailbox and deliver nothing.
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsPost(request.Method))
            return new(StatusCodes.Status405MethodNotAllowed, "only GET and POST are served");
        if (request.Path.Value is not { } path || !path.StartsWith(OnlineServices.ScriptRoot, StringComparison.Ordinal))
            return new(Answer.NotFound, "no such script");

        // Refused before a byte of it is read, like any body that a script would refuse for its size.
        if (request.ContentLength > MaxBodyBytes)
            return new(Answer.TooLarge, "request too large");

        // The game posts URL-encoded UTF-8 alone. Anything else is refused before its body is read, and is not read at all.
        var encoding = FormBody.CharacterSet(request);
        if (request.HasFormContentType && (!IsUrlEncoded(request) || encoding is null))
            return new(StatusCodes.Status415UnsupportedMediaType, "only url encoded forms in utf 8 are taken");

        Dictionary<string, StringValues>? form = [];
        try
        {
            if (request.HasFormContentType)
            {
                var declared = request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false } ? 0 : request.ContentLength;
                if (!await TakeShareAsync(RequestCost.OfForm(declared), request, shares, aborted))
                    return new(Busy, "the server is busy");
                form = await ReadBeforeDeadlineAsync(request, encoding!, aborted);
            }
        }
        catch (TimeoutException late)
        {
            return new(StatusCodes.Status408RequestTimeout, late.Message);
        }
        catch (BadHttpRequestException bad) when (bad.StatusCode == Answer.TooLarge)
        {
            return new(Answer.TooLarge, "request too large");
        }
        catch (IOException broken) when (broken is not BadHttpRequestException)
        {
            // The caller has reset the connection mid-body. Kestrel would try to read the rest of a body whose read broke off,
            // and log an error with its stack for each such caller, which any client could do at will.
            request.HttpContext.Abort();
            return new(Answer.BadRequest, "the form cannot be read");
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException)
        {
            return new(Answer.BadRequest, "the form cannot be read");
        }
        if (form is null)
            return new(Answer.TooLarge, "request too large");

        // The framework's request.Query is never touched: it would decode and keep however long a query came.
        if (QueryPairs.Read(request.QueryString.Value) is not { } query)
            return new(Answer.TooLarge, "request too large");

        // A script's answer is in hand once it has run, so room for the longest that it can give is taken before.
        var mode = query.Find(pair => pair.Key == "mode").Value ?? (form.TryGetValue("mode", out var asked) ? asked.ToString() : null);
        if (!await TakeShareAsync(RequestCost.OfAnswer(path, mode), request, shares, aborted))
            return new(Busy, "the server is busy");
        return await services.CallAsync(path, query, Pairs(form), aborted, confirmsDelivery: true);
    }

    /// <summary>
    /// The form, or null when it is too large. A body that has not all come within <see cref="BodyDeadline"/> is no game's, however
    /// fast its first bytes came: its connection is cut, and the share of the budget that it held comes back.
    /// </summary>
    /// <exception cref="TimeoutException">The deadline passed; the connection is cut already.</exception>
    static async Task<Dictionary<string, StringValues>?> ReadBeforeDeadlineAsync(HttpRequest request, Encoding encoding, CancellationToken aborted)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        deadline.CancelAfter(BodyDeadline);
        try
        {
            // As much text as the scripts take from a form; more is refused as soon as it has arrived.
            return await FormBody.ReadAsync(request, encoding, OnlineServices.MaxFormChars, deadline.Token);
        }
        catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
        {
            request.HttpContext.Abort();
            throw new TimeoutException("the body came too slowly");
        }
    }

    async Task<bool> TakeShareAsync(long bytes, HttpRequest request, List<RateLimitLease> shares, CancellationToken aborted)
    {
        if (bytes == 0)
            return true;
        var connection = request.HttpContext.Connection;
        var client = connection.RemoteIpAddress is { } remote ? ClientAddress.Of(new IPEndPoint(remote, connection.RemotePort)) : null;
        if (await budget.TakeAsync(bytes, client, aborted) is not { } share)
            return false;
        shares.Add(share);
        return true;
    }

    static bool IsUrlEncoded(HttpRequest request) => request.ContentType?.StartsWith(UrlEncoded, StringComparison.OrdinalIgnoreCase) == true;

    static IEnumerable<KeyValuePair<string, string>> Pairs(IEnumerable<KeyValuePair<string, StringValues>> values) =>
        values.SelectMany(pair => pair.Value, (pair, value) => KeyValuePair.Create(pair.Key, value ?? ""));
}
