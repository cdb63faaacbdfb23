/*
 * Settles one request from its answer task, which can end as a connection failure, an error or a
 * body to parse. SendResponseToClient handles the connection failure itself and leaves the rest to
 * ReadAsync, which yields either a processor or an error. The processor parses on a pool thread
 * while the frame loop is awaited, and its outcome is delivered only once it is done.
 */
using Foundation.Server.Common;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Core;

/// <summary>Turns an answer into exactly one call of its request's callbacks, on the main thread.</summary>
public sealed class HttpResponseHelper(
    IJsonSerializer jsonSerializer, SerializationType serializationType, HttpResponseErrorRecognizer errors)
{
    public async Task SendResponseToClient(WebRequestData request, Task<HttpAnswer> answering, TokenStore tokens, FrameLoop loop)
    {
        // A faulted task would throw here, outside any try, so only a successful one is inspected.
        // ReadAsync awaits the task again and turns its exception into an error.
        if (answering.IsCompletedSuccessfully && (await answering).ConnectionFailure is { } failure)
        {
            request.OnConnectionFailed(failure, request);
            return;
        }

        var (processor, error) = await ReadAsync(request, answering, tokens);
        if (processor is null)
        {
            request.OnError(error!, request.ElapsedMilliseconds);
            return;
        }

        // No frame is spent waiting when parsing has already finished, for instance for an absent
        // body.
        if (!processor.IsDone)
            await loop.WaitUntil(() => processor.IsDone);
        processor.SendResponse();
    }

    /// <summary>Hands the body to a parser, or yields the failure.</summary>
    private async Task<(HttpResponseProcessor?, ServiceOperationError?)> ReadAsync(
        WebRequestData request, Task<HttpAnswer> answering, TokenStore tokens)
    {
        try
        {
            var answer = await answering;
            if (answer.FailureText is not null)
                return (null, errors.CreateServiceOperationError(request.Url, answer));

            // Tokens are stored before the body is parsed, so they are kept even if parsing then
            // fails.
            if (request.Command.IsAuthorized())
                StoreTokens(answer, tokens);

            // A blank body or a bare {} becomes null, which the processor reports as a success
            // without a result. Surrounding whitespace is ignored.
            var body = answer.Body.AsSpan().Trim() is "" or "{}" ? null : answer.Body;
            return (new HttpResponseProcessor(jsonSerializer, serializationType, request, body), null);
        }
        catch (Exception exception)
        {
            WebDebug.Info(exception.ToString());
            return (null, HttpResponseErrorRecognizer.CreateWebClientError(request.Url, exception));
        }
    }

    private static void StoreTokens(HttpAnswer answer, TokenStore tokens)
    {
        // A token that the answer lacks leaves the stored one in place.
        if (answer.AccessToken is { } accessToken)
            tokens.AccessToken = accessToken;
        if (answer.RefreshToken is { } refreshToken)
            tokens.RefreshToken = refreshToken;
    }
}
