using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>What came back for a request, read to its end.</summary>
public sealed class HttpAnswer
{
    private const string MaintenancePageMark = "Web App - Unavailable";

    private HttpAnswer()
    {
    }

    public HttpStatusCode Status { get; private init; }
    public string? FailureText { get; private init; }
    public string Body { get; private init; } = "";
    public string? AccessToken { get; private init; }
    public string? RefreshToken { get; private init; }

    /// <summary>Set when the answer only says that the server cannot serve anyone at present.</summary>
    public ConnectionErrorType? ConnectionFailure => Status switch
    {
        HttpStatusCode.ConectionRefused or HttpStatusCode.ServiceUnavailable => ConnectionErrorType.ServerUnavailable,
        HttpStatusCode.Forbidden when Body.Contains(MaintenancePageMark) => ConnectionErrorType.ServerMaintenance,
        _ => null,
    };

    public static async Task<HttpAnswer> FetchAsync(HttpClient http, HttpRequestMessage request, CancellationToken cancellation)
    {
        try
        {
            using var response = await http.SendAsync(request, cancellation).ConfigureAwait(false);
            return new HttpAnswer
            {
                Status = (HttpStatusCode)response.StatusCode,
                FailureText = response.IsSuccessStatusCode ? null : $"{(int)response.StatusCode} {response.ReasonPhrase}",
                Body = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false),
                AccessToken = Header(response, ContentHeaders.AccessTokenResponseHeader),
                RefreshToken = Header(response, ContentHeaders.RefreshTokenResponseHeader),
            };
        }
        catch (HttpRequestException exception) when (IsUnreachable(exception))
        {
            return new HttpAnswer { Status = HttpStatusCode.ConectionRefused, FailureText = exception.Message };
        }
    }

    private static bool IsUnreachable(HttpRequestException exception) =>
        exception.InnerException is IOException || exception.HttpRequestError is HttpRequestError.NameResolutionError
            or HttpRequestError.ConnectionError or HttpRequestError.ResponseEnded;

    private static string? Header(HttpResponseMessage response, string name) =>
        response.Headers.NonValidated.TryGetValues(name, out var values) ? values.Last() : null;
}
