using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Primitives;
using Mizube.Services;

namespace Mizube.Server;

/// <summary>Turns an HTTP request into a script call, and its answer into plain text.</summary>
sealed class ScriptEndpoint(OnlineServices services, ILogger log)
{
    public const int MaxBodyBytes = 16 * 1024 * 1024;

    // The buffer threshold keeps a multipart upload from being spooled to a temporary file.
    static readonly FormOptions FormLimits = new() { ValueLengthLimit = MaxBodyBytes, MemoryBufferThreshold = MaxBodyBytes };

    public async Task ServeAsync(HttpContext context)
    {
        var answer = await AnswerAsync(context.Request, context.RequestAborted);
        if (answer.Status == Answer.StorageFailed)
            log.LogError("{Script}: {Reason}", context.Request.Path, answer.Text);

        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = Encoding.UTF8.GetByteCount(answer.Text);
        response.Headers.CacheControl = "no-store"; // A cache on the way would deliver mail twice.
        if (answer.Delivery is not { } delivery)
        {
            await response.WriteAsync(answer.Text);
            return;
        }

        // Mail leaves the box only once its answer has been handed to the connection whole. Kestrel drops without a word what is
        // written to a connection that it knows to be gone, so that is asked afterwards.
        try
        {
            await response.WriteAsync(answer.Text);
            await response.CompleteAsync();
        }
        catch
        {
            delivery.Release();
            throw;
        }
        if (context.RequestAborted.IsCancellationRequested)
            delivery.Release();
        else if (!await delivery.ConfirmAsync())
            log.LogError("{Script}: handed-out mail could not be taken out of the box and will come again", context.Request.Path);
    }

    async Task<Answer> AnswerAsync(HttpRequest request, CancellationToken aborted)
    {
        // A HEAD would empty a mailbox and deliver nothing.
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsPost(request.Method))
            return new(StatusCodes.Status405MethodNotAllowed, "only GET and POST are served");
        if (request.Path.Value is not { } path || !path.StartsWith(OnlineServices.ScriptRoot, StringComparison.Ordinal))
            return new(Answer.NotFound, "no such script");

        IFormCollection form;
        try
        {
            form = request.HasFormContentType ? await request.ReadFormAsync(FormLimits, aborted) : FormCollection.Empty;
        }
        catch (BadHttpRequestException bad) when (bad.StatusCode == Answer.TooLarge)
        {
            return new(Answer.TooLarge, "request too large");
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException)
        {
            return new(Answer.BadRequest, "the form cannot be read");
        }
        return await services.CallAsync(path, Pairs(request.Query), Pairs(form), aborted, confirmsDelivery: true);
    }

    static IEnumerable<KeyValuePair<string, string>> Pairs(IEnumerable<KeyValuePair<string, StringValues>> values) =>
        values.SelectMany(pair => pair.Value, (pair, value) => KeyValuePair.Create(pair.Key, value ?? ""));
}
