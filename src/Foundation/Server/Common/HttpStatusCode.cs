namespace Foundation.Server.Common;

/// <summary>An HTTP status. The two members below 100 are the client's own; any other status travels as its number.</summary>
public enum HttpStatusCode : long
{
    Unknown = 10,
    ConectionRefused = 11,
    Continue = 100,
    OK = 200,
    Created = 201,
    Accepted = 202,
    NoContent = 204,
    BadRequest = 400,
    Unauthorized = 401,
    Forbidden = 403,
    NotFound = 404,
    RequestTimeout = 408,
    Conflict = 409,
    PayloadTooLarge = 413,
    URITooLong = 414,
    TooManyRequests = 429,
    InternalServerError = 500,
    NotImplemented = 501,
    BadGateway = 502,
    ServiceUnavailable = 503,
    GatewayTimeout = 504,
}
