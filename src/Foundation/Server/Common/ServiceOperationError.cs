namespace Foundation.Server.Common;

/// <summary>What every failed REST call reaches its caller as.</summary>
public class ServiceOperationError(string? url = null)
{
    public string? Url { get; } = url;
    public HttpStatusCode StatusCode { get; init; }
    public int ResultCode { get; init; }
    public string? Message { get; init; }

    /// <summary>The stack trace of a local failure, or the kind of a connection failure.</summary>
    public string? Data { get; init; }

    /// <summary>The server's name for the error, when it sent one.</summary>
    public string? MetaErrorName { get; init; }

    /// <summary>The server was unreachable, too slow or broken, so the request itself has not been judged.</summary>
    public bool IsServerUnavailable =>
        StatusCode is HttpStatusCode.ConectionRefused or HttpStatusCode.RequestTimeout or >= HttpStatusCode.InternalServerError;

    /// <summary>The server has read the request and found fault with it.</summary>
    public bool IsRefusal =>
        StatusCode >= HttpStatusCode.BadRequest && StatusCode != HttpStatusCode.TooManyRequests && !IsServerUnavailable;

    public override string ToString() => $"{StatusCode}, {ResultCode}:'{Message}' - {Data}";
}

/// <summary>A failure inside the client, such as a body that cannot be written or read.</summary>
public sealed class WebClientError : ServiceOperationError
{
    public WebClientError(string? url) : base(url) => StatusCode = HttpStatusCode.Unknown;
}
