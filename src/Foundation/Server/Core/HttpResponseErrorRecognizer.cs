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

    public ServiceOperationError CreateServiceOperationError(string url, HttpAnswer answer) => new(url)
    {
        StatusCode = answer.Status,
        Message = answer.FailureText,
        MetaErrorName = MetaErrorNameOf(answer.Body),
    };

    // A proxy or a gateway answers with a page of its own; the call has still failed with its status.
    private string? MetaErrorNameOf(string body)
    {
        if (string.IsNullOrWhiteSpace(body))
            return "";

        try
        {
            return serializer.DeserializeFromString<ErrorResponse>(body) is { } error ? error.MetaErrorName : "";
        }
        catch (Exception)
        {
            return "";
        }
    }

    private sealed record ErrorResponse(int MetaErrorType, string? MetaErrorName, string? ErrorMessage);
}
