using System.Collections;
using System.Net.Http.Headers;
using Foundation.Server.Common;
using Tessaven.Platform;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Core;

/// <summary>
/// Sends requests and watches their time-outs. The clock, the token store and the count of exchanges are those of the
/// client whose frame loop runs the request.
/// </summary>
public sealed class HttpRequestHelper : IDisposable
{
    private const string XmlNotSupported = "SerializationType.Xml is not supported yet";

    private readonly IJsonSerializer _jsonSerializer;
    private readonly HttpResponseHelper _responses;
    private readonly SerializationType _serializationType;

    private HttpClient? _http;

    public HttpRequestHelper(IJsonSerializer jsonSerializer, SerializationType serializationType)
    {
        (_jsonSerializer, _serializationType) = (jsonSerializer, serializationType);
        _responses = new HttpResponseHelper(jsonSerializer, serializationType, new HttpResponseErrorRecognizer(jsonSerializer));
    }

    public int ActiveRequests { get; private set; }

    public IEnumerator SendRequestRoutine(WebRequestData request)
    {
        var loop = FrameLoop.Current;
        var platform = loop.Get<PlatformServices>();
        var (clock, tokens) = (loop.Clock, new TokenStore(platform.Secrets));
        _http ??= CreateClient(platform);
        using var message = BuildOrReport(request, tokens);
        if (message is null)
            yield break;

        using var exchange = loop.GetOrCreate<NetworkActivity>().Begin();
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

            var delivery = _responses.SendResponseToClient(request, answer, tokens, loop);
            delivery.Forget();
            yield return delivery;
        }
        finally
        {
            ActiveRequests--;
            abort.Cancel();
        }
    }

    public void Dispose() => _http?.Dispose();

    private static HttpClient CreateClient(PlatformServices platform) =>
        new(platform.WebHandlerFactory?.Invoke() ?? new SocketsHttpHandler { Proxy = new RemoteOnlyProxy() })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private HttpRequestMessage? BuildOrReport(WebRequestData request, TokenStore tokens)
    {
        try
        {
            return Build(request, tokens);
        }
        catch (Exception exception)
        {
            request.OnError(HttpResponseErrorRecognizer.CreateWebClientError(request.Url, exception), 0);
            return null;
        }
    }

    private HttpRequestMessage Build(WebRequestData request, TokenStore tokens)
    {
        var message = new HttpRequestMessage(MethodOf(request.Command), request.Url);
        if (tokens.AccessToken is { Length: > 0 } token)
            message.Headers.TryAddWithoutValidation(ContentHeaders.AuthorizationRequestHeader, $"Bearer {token}");
        if (request.Data is { } data)
            message.Content = new StringContent(
                SerializeRequest(data, request.Command), MediaTypeHeaderValue.Parse(ContentTypes.Of(_serializationType)!));
        return message;
    }

    /// <summary>Fails for every kind of body but JSON, the only one carried through.</summary>
    internal static void RequireJson(SerializationType serializationType, string refusal)
    {
        if (serializationType != SerializationType.Json)
            throw new WebClientException(serializationType == SerializationType.Xml ? XmlNotSupported : refusal);
    }

    private string SerializeRequest(object data, ICommand command)
    {
        RequireJson(_serializationType, "WebClient error: Not supported serialization type");
        var typeName = data.GetType().Name;
        try
        {
            var json = _jsonSerializer.SerializeToString(data);
            if (!command.IsAuthorized())
                WebDebug.Info($"WebClient.Send: Type: {typeName}, Json: {json}");
            return json;
        }
        catch (Exception exception)
        {
            throw new WebClientException(
                $"Cannot serialize the sent data of {typeName} type to JSON string " +
                $"(Reason: {exception.GetBaseException().Message})");
        }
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
            WebDebug.Info($"Timeout: '{request.Url}'");
        request.OnConnectionFailed(ConnectionErrorType.TimeoutExceeded, request);
    }
}
