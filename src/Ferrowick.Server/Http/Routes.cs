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
        else if (await ReadBodyAsync(request.BodyReader) is not { } body)
            response.StatusCode = StatusCodes.Status413PayloadTooLarge;
        else
            await response.Body.WriteAsync(await Run(route, body, response));
    }

    /// <summary>The whole body, or null if it is too long. One that is cut off throws, ending the request.</summary>
    private static async Task<byte[]?> ReadBodyAsync(PipeReader reader)
    {
        var read = await reader.ReadAtLeastAsync(MaxBodyBytes + 1);
        var body = read.Buffer.Length > MaxBodyBytes ? null : read.Buffer.ToArray();
        reader.AdvanceTo(read.Buffer.End);
        return body;
    }

    private Route? Find(HttpRequest request) => request.Path.Value switch
    {
        "/getLeaderboardTop" => new(publicTop.Answer, MediaTypeNames.Application.Json),
        "/WriteLog.ashx" => new(body => Task.FromResult(log.WriteLines(body))),
        "/CountLogError.ashx" => new(body => Task.FromResult(log.WriteErrors(body))),

        // One call goes by several method names, so the rest of the path means nothing: the sub-request decides.
        _ when request.Path.StartsWithSegments(Api) =>
            new(body => api.Answer(body, request.Headers["Idempotency-Key"]), MediaTypeNames.Application.Octet),
        _ => null,
    };

    private async Task<byte[]> Run(Route route, byte[] body, HttpResponse response)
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

    private sealed record Route(Func<byte[], Task<byte[]>> Answer, string? ContentType = null);
}
