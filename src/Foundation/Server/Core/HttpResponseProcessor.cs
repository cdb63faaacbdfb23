/*
 * Turns a response body into a typed result or an error, away from the main thread. The
 * constructor queues ProcessResponse, which unwraps the envelope, writes either _response or
 * _error, and sets _isDone last. SendResponse then passes the outcome to the request's callbacks,
 * so it must wait for IsDone.
 */
using Foundation.Server.Common;
using Foundation.Server.Core.Core;
using Newtonsoft.Json.Linq;

namespace Foundation.Server.Core;

/// <summary>
/// Parses the body of one successful answer on a pool thread, as lists of maps and games are large enough to stall a frame.
/// The main thread reads the outcome once <see cref="IsDone"/> is set.
/// </summary>
public sealed class HttpResponseProcessor
{
    /// <summary>
    /// Counted in characters: a body of 500 may be quoted in an error, one of 501 is replaced by a
    /// marker.
    /// </summary>
    private const int LongestQuotedBody = 500;

    private readonly IJsonSerializer _jsonSerializer;
    private readonly WebRequestData _request;
    private readonly SerializationType _serializationType;
    private readonly string? _body;
    private object? _response;
    private ServiceOperationError? _error;
    /// <summary>
    /// Volatile, so a thread that reads true here also sees the _response or _error written before
    /// it.
    /// </summary>
    private volatile bool _isDone;

    public HttpResponseProcessor(
        IJsonSerializer jsonSerializer, SerializationType serializationType, WebRequestData request, string? body)
    {
        (_jsonSerializer, _serializationType, _request, _body) = (jsonSerializer, serializationType, request, body);
        // Queued after the fields are assigned, as the work reads them. If the pool does not take
        // the work, it runs on the calling thread and IsDone is set before the constructor
        // returns.
        if (!ThreadPool.QueueUserWorkItem(_ => ProcessResponse()))
            ProcessResponse();
    }

    /// <summary>Set after the outcome has been written.</summary>
    public bool IsDone => _isDone;

    /// <summary>
    /// Called before IsDone, this could report a success with a null result, since both outcome
    /// fields start as null.
    /// </summary>
    public void SendResponse()
    {
        if (_error is { } error)
            _request.OnError(error, _request.ElapsedMilliseconds);
        else
            _request.OnResponse(_response, _request.ElapsedMilliseconds);
    }

    private void ProcessResponse()
    {
        try
        {
            // An absent body leaves both outcome fields null, which counts as a success without a
            // result. The finally block still runs.
            if (_body is null)
                return;

            var parsed = new ServiceOperationResponse(DeserializeResponse(_body));
            if (parsed.Error is { } error)
                _error = error;
            else
                _response = parsed.GetData();
        }
        catch (Exception exception)
        {
            WebDebug.Info($"ProcessResponse:{exception}");
            _error = HttpResponseErrorRecognizer.CreateWebClientError(_request.Url, exception);
        }
        finally
        {
            // Set on every path, including failure, because the frame loop waits for this flag and
            // would otherwise never deliver the outcome.
            _isDone = true;
        }
    }

    private object? DeserializeResponse(string body)
    {
        HttpRequestHelper.RequireJson(_serializationType, $"Unknown Serialization Type:{_serializationType}");
        return DeserializeJsonResponse(body, _request.ResultType);
    }

    private object? DeserializeJsonResponse(string body, Type resultType)
    {
        var isSecret = _request.Command.IsAuthorized();
        if (_request.Command.IsLogged() && !isSecret)
            WebDebug.Info($"WebClient: Deserialize response: {body}");

        try
        {
            // The body is read in two passes: first the envelope, then its response, written back
            // to text and read as the result type. A missing or JSON null response throws, and the
            // catch below wraps that exception too.
            return _jsonSerializer.DeserializeFromString<BaseResponse>(body)?.Response is { Type: not JTokenType.Null } response
                ? _jsonSerializer.DeserializeFromString(_jsonSerializer.SerializeToString(response), resultType)
                : throw new WebClientException("The envelope holds no response.");
        }
        catch (Exception exception)
        {
            // The reader's message quotes the value that it stumbled over, which could be a token.
            var reason = isSecret ? exception.GetType().Name : exception.Message;
            var quoted = isSecret || body.Length > LongestQuotedBody ? "[longtext]" : body;
            throw new WebClientException($"Cannot deserialize the response string {quoted} to the object of {resultType} type. " +
                                         $"Reason: {reason} StackTrace: {exception.StackTrace}");
        }
    }
}
