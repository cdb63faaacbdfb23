using System.Collections;
using System.Net.Http.Headers;
using Foundation.Server.Common;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Core;

/// <summary>Sends requests and watches their time-outs.</summary>
public sealed class HttpRequestHelper(
    HttpBodyCodec codec,
    HttpResponseHelper responses,
    TokenStore tokens,
    NetworkActivity activity,
    TimeProvider clock,
    WebDebug debug) : IDisposable
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy() })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public int ActiveRequests { get; private set; }

    public IEnumerator SendRequestRoutine(WebRequestData request)
    {
        using var message = BuildOrReport(request);
        if (message is null)
            yield break;

        using var exchange = activity.Begin();
        using var abort = new CancellationTokenSource();
        var timeout = request.Data is null ? request.Command.RequestTimeout : request.Command.ResponseTimeout;
        var startedAt = clock.GetTimestamp();
        var answer = HttpAnswer.FetchAsync(_http, message, abort.Token);
        ActiveRequests++;
        try
        {
            while (!answer.IsCompleted && clock.GetElapsedTime(startedAt) <= timeout)
                yield return null;

            request.ElapsedMilliseconds = (int)clock.GetElapsedTime(startedAt).TotalMilliseconds;
            if (!answer.IsCompleted)
            {
                ReportTimeout(request);
                yield break;
            }

            var delivery = responses.SendResponseToClient(request, answer);
            delivery.Forget();
            yield return delivery;
        }
        finally
        {
            ActiveRequests--;
            abort.Cancel();
        }
    }

    public void Dispose() => _http.Dispose();

    private HttpRequestMessage? BuildOrReport(WebRequestData request)
    {
        try
        {
            return Build(request);
        }
        catch (Exception exception)
        {
            request.OnError(HttpResponseErrorRecognizer.CreateWebClientError(request.Url, exception), 0);
            return null;
        }
    }

    private HttpRequestMessage Build(WebRequestData request)
    {
        var message = new HttpRequestMessage(MethodOf(request.Command), request.Url);
        if (tokens.AccessToken is { Length: > 0 } token)
            message.Headers.TryAddWithoutValidation(ContentHeaders.AuthorizationRequestHeader, $"Bearer {token}");
        if (request.Data is { } data)
            message.Content =
                new StringContent(codec.Write(data, request.Command), MediaTypeHeaderValue.Parse(codec.ContentType));
        return message;
    }

    private static HttpMethod MethodOf(ICommand command) => command.GetEndpoint().MethodType switch
    {
        HttpMethodType.POST => HttpMethod.Post,
        HttpMethodType.PUT => HttpMethod.Put,
        HttpMethodType.DELETE => HttpMethod.Delete,
        _ => HttpMethod.Get,
    };

    private void ReportTimeout(WebRequestData request)
    {
        if (request.Command.IsLogged())
            debug.Info($"Timeout: '{request.Url}'");
        request.OnConnectionFailed(ConnectionErrorType.TimeoutExceeded);
    }
}
