using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>Makes the errors of requests that the server has refused, or that have failed inside the client.</summary>
public sealed class HttpResponseErrorRecognizer(IJsonSerializer serializer)
{
    public static WebClientError CreateWebClientError(string? url, Exception exception)
    {
        var cause = exception.GetBaseException();
        return new WebClientError(url) { Message = cause.Message, Data = cause.StackTrace };
    }

    /// <summary>Fails for a body that is neither empty nor a JSON object.</summary>
    public ServiceOperationError CreateServiceOperationError(string url, HttpAnswer answer) => new(url)
    {
        StatusCode = answer.Status,
        Message = answer.FailureText,
        MetaErrorName = string.IsNullOrWhiteSpace(answer.Body)
            ? ""
            : serializer.DeserializeFromString<ErrorResponse>(answer.Body)?.MetaErrorName,
    };

    private sealed record ErrorResponse(int MetaErrorType, string? MetaErrorName, string? ErrorMessage);
}
