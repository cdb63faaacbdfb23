/*
 * Turns handlers into request delegates that share one way of answering. Both forms of Answer lead
 * to AnswerAsync, which awaits the handler, then writes its result in an envelope or turns its
 * exception into an error body. ReadAsync gets a handler its request and reports a bad body by the
 * same exception that handlers use.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using SharedModule.Commands;
using SharedModule.Serialization;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Rest;

/// <summary>The envelope and the error body that every call answers with.</summary>
internal static class RestCall
{
    public static RequestDelegate Answer(Func<HttpContext, object> answer) =>
        AnswerAsync(context => Task.FromResult(answer(context)));

    /// <summary>
    /// The body is read first, so a request that cannot be parsed is refused before the handler has
    /// done anything.
    /// </summary>
    public static RequestDelegate Answer<TRequest>(Func<HttpContext, TRequest, object> answer) =>
        AnswerAsync(async context => answer(context, await context.ReadAsync<TRequest>()));

    public static RequestDelegate AnswerAsync(Func<HttpContext, Task<object>> answer) => async context =>
    {
        try
        {
            // The handler finishes before the first byte is written, so when it throws, the status
            // can still be changed.
            await Write(context, new ResponseWrapper<object> { Response = await answer(context) });
        }
        catch (CallRejectedException rejection)
        {
            await Reject(context, rejection);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The log gets the whole exception, the client just a general message. When the
            // request was aborted the filter lets the exception pass, as nobody is left to answer.
            context.RequestServices.GetRequiredService<ILogger<LocalServerHost>>().LogError(
                error, "{Path} failed", context.Request.Path);
            await Reject(
                context, new(MetaErrorsType.OperationFailed, "The server failed.", StatusCodes.Status500InternalServerError));
        }
    };

    public static async Task<TRequest> ReadAsync<TRequest>(this HttpContext context)
    {
        try
        {
            using var body = new StreamReader(context.Request.Body);
            var text = await body.ReadToEndAsync();
            // Called once the body is all in and before the handler runs, so that on a full server
            // a slow sign-in keeps its place for up to LongestAnswer. Any earlier, and a body
            // still trickling in would count as being answered.
            GatedListener.PlaceOf(context)?.BeginAnswer();
            // A body of null parses without error but gives no object; throwing here refuses it
            // like malformed JSON.
            return RestJson.Deserialize<TRequest>(text) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new CallRejectedException(MetaErrorsType.OperationFailed, $"The body is not a {typeof(TRequest).Name}.");
        }
        catch (BadHttpRequestException error)
        {
            // This exception is itself an IOException, so its catch must stay above the next one,
            // or its own status code would be lost.
            throw new CallRejectedException(MetaErrorsType.OperationFailed, error.Message, error.StatusCode);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client cut its connection before its body was all sent, or the server gave its place to a newcomer:
            // the call is refused, not failed, and no one hears the answer.
            throw new CallRejectedException(
                MetaErrorsType.OperationFailed, "The body was cut off.", StatusCodes.Status400BadRequest);
        }
    }

    public static Task Reject(HttpContext context, CallRejectedException rejection)
    {
        context.Response.StatusCode = rejection.Status;
        return Write(context, new ErrorDescription { MetaErrorType = rejection.Error, ErrorMessage = rejection.Message });
    }

    private static Task Write(HttpContext context, object body)
    {
        context.Response.ContentType = RestJson.ContentType;
        return context.Response.WriteAsync(RestJson.Serialize(body));
    }
}
