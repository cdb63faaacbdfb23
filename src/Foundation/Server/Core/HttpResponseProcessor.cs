namespace Foundation.Server.Core;

/// <summary>Parses the body of one successful answer. It may run on any thread.</summary>
public sealed class HttpResponseProcessor(HttpBodyCodec codec, WebRequestData request, string body)
{
    public ServiceOperationResponse ProcessResponse()
    {
        try
        {
            return new ServiceOperationResponse(codec.DeserializeResponse(body, request.ResultType, request.Command));
        }
        catch (WebClientException exception)
        {
            WebDebug.Info($"ProcessResponse:{exception}");
            return new() { Error = HttpResponseErrorRecognizer.CreateWebClientError(request.Url, exception) };
        }
    }
}
