using System.Buffers;
using System.IO.Pipelines;
using System.Net.Mime;
using Ferrowick.Server.Api;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Ferrowick.Server.Http;

/// <summary>Reads the body of a POST and hands it to the endpoint that its path names.</summary>
internal sealed class Routes(
    ApiEndpoint api, PublicTopEndpoint publicTop, LogEndpoints log, CallLimits limits, CallerLog callerLog)
{
    public const string Api = "/api";

    public async Task AnswerAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        if (Find(request) is not { } route)
            response.StatusCode = StatusCodes.Status404NotFound;
        else if (!HttpMethods.IsPost(request.Method))
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        else
            await AnswerInTurnAsync(context, route);
    }

    // A caller that hangs up while it waits, or before its call is at work, leaves nothing behind.
    private async Task AnswerInTurnAsync(HttpContext context, Route route)
    {
        var hungUp = context.RequestAborted;
        try
        {
            using var place = await limits.WaitForPlace(context.Request, hungUp);
            if (place is null)
                TooMany(context.Response);
            else
                await AnswerBodyAsync(context.Request.BodyReader, route, context.Response);
        }
        catch (OperationCanceledException) when (hungUp.IsCancellationRequested)
        {
        }
    }

    // The body is answered from the buffers it came in, and let go of after. One that is cut off throws, ending the
    // request.
    private async Task AnswerBodyAsync(PipeReader reader, Route route, HttpResponse response)
    {
        var read = await reader.ReadAtLeastAsync(CallLimits.MaxBodyBytes + 1);
        try
        {
            if (read.Buffer.Length > CallLimits.MaxBodyBytes)
                response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            else
                await response.Body.WriteAsync(await Run(route, read.Buffer, response));
        }
        finally
        {
            reader.AdvanceTo(read.Buffer.End);
        }
    }

    private Route? Find(HttpRequest request) => request.Path.Value switch
    {
        "/getLeaderboardTop" => new(body => publicTop.Answer(body.ToArray()), MediaTypeNames.Application.Json),
        "/WriteLog.ashx" => new(body => Task.FromResult(log.WriteLines(body.ToArray()))),
        "/CountLogError.ashx" => new(body => Task.FromResult(log.WriteErrors(body.ToArray()))),

        // One call goes by several method names, so the rest of the path means nothing: the sub-request decides.
        _ when request.Path.StartsWithSegments(Api) =>
            new(
                body => api.Answer(body, request.Headers["Idempotency-Key"], request.HttpContext.RequestAborted),
                MediaTypeNames.Application.Octet),
        _ => null,
    };

    private async Task<byte[]> Run(Route route, ReadOnlySequence<byte> body, HttpResponse response)
    {
        try
        {
            var answer = await route.Answer(body);
            (response.ContentType, response.ContentLength) = (route.ContentType, answer.Length);
            return answer;
        }
        catch (JsonException)
        {
            response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (TooManyCallsException)
        {
            TooMany(response);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            callerLog.Error("A request failed.", error);
            response.StatusCode = StatusCodes.Status500InternalServerError;
        }

        return [];
    }

    // The game tries again a second later, as after any answer that is not 200.
    private static void TooMany(HttpResponse response)
    {
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = "1";
    }

    private sealed record Route(Func<ReadOnlySequence<byte>, Task<byte[]>> Answer, string? ContentType = null);
}
