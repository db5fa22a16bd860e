using System.Buffers;
using System.IO.Pipelines;
using System.Net.Mime;
using Ferrowick.Server.Api;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;

namespace Ferrowick.Server.Http;

/// <summary>Reads the body of a POST and hands it to the endpoint that its path names.</summary>
internal sealed class Routes(ApiEndpoint api, PublicTopEndpoint publicTop, LogEndpoints log, ILogger logger)
{
    public const string Api = "/api";

    public const int MaxBodyBytes = 1024 * 1024;

    public async Task AnswerAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        if (Find(request) is not { } route)
            response.StatusCode = StatusCodes.Status404NotFound;
        else if (!HttpMethods.IsPost(request.Method))
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        else
            await AnswerBodyAsync(request.BodyReader, route, response);
    }

    // The body is answered from the buffers it came in, and let go of after. One that is cut off throws, ending the
    // request.
    private async Task AnswerBodyAsync(PipeReader reader, Route route, HttpResponse response)
    {
        var read = await reader.ReadAtLeastAsync(MaxBodyBytes + 1);
        try
        {
            if (read.Buffer.Length > MaxBodyBytes)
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
            new(body => api.Answer(body, request.Headers["Idempotency-Key"]), MediaTypeNames.Application.Octet),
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
        catch (Exception error)
        {
            logger.LogError(error, "A request failed.");
            response.StatusCode = StatusCodes.Status500InternalServerError;
        }

        return [];
    }

    private sealed record Route(Func<ReadOnlySequence<byte>, Task<byte[]>> Answer, string? ContentType = null);
}
