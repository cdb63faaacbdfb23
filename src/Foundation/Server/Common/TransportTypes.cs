namespace Foundation.Server.Common;

public enum HttpMethodType
{
    GET = 0,
    POST = 1,
    PUT = 2,
    DELETE = 3,
}

public enum ConnectionErrorType
{
    Undefined = 0,
    InternetNotReachable = 1,
    TimeoutExceeded = 2,
    ServerUnavailable = 3,
    ServerMaintenance = 4,
}

public enum SerializationType
{
    Json = 0,
    Binary = 1,
    Xml = 2,
    JsonGzip = 3,
}

public static class ContentHeaders
{
    public const string ContentEncodingRequestHeader = "Content-Encoding";
    public const string ContentTypeRequestHeader = "Content-Type";
    public const string AuthorizationRequestHeader = "Authorization";
    public const string AccessTokenResponseHeader = "Authorization";
    public const string RefreshTokenResponseHeader = "Refresh-Token";
}

public static class ContentTypes
{
    /// <summary>None for XML, which has no body writer.</summary>
    public static string? Of(SerializationType type) => type switch
    {
        SerializationType.Json or SerializationType.JsonGzip => "application/json; charset=utf-8",
        SerializationType.Binary => "application/octet-stream",
        _ => null,
    };
}

/// <summary>How long the calls of one endpoint took, in milliseconds.</summary>
public sealed record CommandStats(int MaxTime, int MinTime, int LastTime)
{
    public CommandStats With(int time) => new(Math.Max(MaxTime, time), Math.Min(MinTime, time), time);
}
