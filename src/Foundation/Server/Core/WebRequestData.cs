using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>One queued request. Exactly one of its three callbacks is called.</summary>
public sealed class WebRequestData
{
    public required string Url { get; init; }
    public required object? Data { get; init; }
    public required Type ResultType { get; init; }
    public required Action<ConnectionErrorType, WebRequestData> OnConnectionFailed { get; init; }
    public required Action<object?, int> OnResponse { get; init; }
    public required Action<ServiceOperationError, int> OnError { get; init; }
    public required ICommand Command { get; init; }

    public int ElapsedMilliseconds { get; set; }
}

/// <summary>The outcome of an answered request: an error, or else the result, which may be absent.</summary>
public class ServiceOperationResponse(object? data = null)
{
    public ServiceOperationError? Error { get; init; }

    public virtual object? GetData() => data;
}

/// <summary>A body that cannot be written or read. It never leaves the REST client.</summary>
public sealed class WebClientException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
