using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>Turns an answer into exactly one call of its request's callbacks, on the main thread.</summary>
public sealed class HttpResponseHelper(HttpBodyCodec codec, HttpResponseErrorRecognizer errors)
{
    public async Task SendResponseToClient(WebRequestData request, Task<HttpAnswer> answering, TokenStore tokens)
    {
        if (answering.IsCompletedSuccessfully && (await answering).ConnectionFailure is { } failure)
            request.OnConnectionFailed(failure);
        else
            SendResponse(request, await ReadAsync(request, answering, tokens));
    }

    private static void SendResponse(WebRequestData request, ServiceOperationResponse response)
    {
        if (response.Error is { } error)
            request.OnError(error, request.ElapsedMilliseconds);
        else
            request.OnResponse(response.GetData(), request.ElapsedMilliseconds);
    }

    private async Task<ServiceOperationResponse> ReadAsync(WebRequestData request, Task<HttpAnswer> answering, TokenStore tokens)
    {
        try
        {
            var answer = await answering;
            if (answer.FailureText is not null)
                return new ServiceOperationResponse { Error = errors.CreateServiceOperationError(request.Url, answer) };

            if (request.Command.IsAuthorized())
                StoreTokens(answer, tokens);

            // Lists of maps and games are large enough to stall a frame.
            return await Task.Run(new HttpResponseProcessor(codec, request, answer.Body).ProcessResponse);
        }
        catch (Exception exception)
        {
            WebDebug.Info(exception.ToString());
            return new() { Error = HttpResponseErrorRecognizer.CreateWebClientError(request.Url, exception) };
        }
    }

    private static void StoreTokens(HttpAnswer answer, TokenStore tokens)
    {
        if (answer.AccessToken is { } accessToken)
            tokens.AccessToken = accessToken;
        if (answer.RefreshToken is { } refreshToken)
            tokens.RefreshToken = refreshToken;
    }
}
