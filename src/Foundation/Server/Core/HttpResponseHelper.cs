using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>Turns an answer into exactly one call of its request's callbacks, on the main thread.</summary>
public sealed class HttpResponseHelper(HttpBodyCodec codec, TokenStore tokens, WebDebug debug)
{
    public async Task SendResponseToClient(WebRequestData request, Task<HttpAnswer> answering)
    {
        if (answering.IsCompletedSuccessfully && (await answering).ConnectionFailure is { } failure)
        {
            request.OnConnectionFailed(failure);
            return;
        }

        var response = await ReadAsync(request, answering);
        if (response.Error is { } error)
            request.OnError(error, request.ElapsedMilliseconds);
        else
            request.OnResponse(response.GetData(), request.ElapsedMilliseconds);
    }

    private async Task<ServiceOperationResponse> ReadAsync(WebRequestData request, Task<HttpAnswer> answering)
    {
        try
        {
            var answer = await answering;
            if (answer.FailureText is not null)
                return new ServiceOperationResponse { Error = CreateServiceOperationError(request, answer) };

            if (request.Command.IsAuthorized())
                StoreTokens(answer);

            // Lists of maps and games are large enough to stall a frame.
            return new ServiceOperationResponse(await Task.Run(() => codec.Read(answer.Body, request.ResultType, request.Command)));
        }
        catch (Exception exception)
        {
            debug.Info($"ProcessResponse:{exception}");
            return new ServiceOperationResponse { Error = WebClientError.From(request.Url, exception) };
        }
    }

    private ServiceOperationError CreateServiceOperationError(WebRequestData request, HttpAnswer answer) => new(request.Url)
    {
        StatusCode = answer.Status,
        Message = answer.FailureText,
        MetaErrorName = codec.ReadErrorName(answer.Body),
    };

    private void StoreTokens(HttpAnswer answer)
    {
        if (answer.AccessToken is { } accessToken)
            tokens.AccessToken = accessToken;
        if (answer.RefreshToken is { } refreshToken)
            tokens.RefreshToken = refreshToken;
    }
}
