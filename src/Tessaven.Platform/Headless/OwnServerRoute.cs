namespace Tessaven.Platform.Headless;

/// <summary>
/// Sends a headless client's web requests to its own server, whichever address the process's endpoint table holds, so
/// that clients of several servers can run side by side in one process.
/// </summary>
public sealed class OwnServerRoute(Uri server) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        request.RequestUri = new UriBuilder(request.RequestUri!) { Scheme = server.Scheme, Host = server.Host, Port = server.Port }.Uri;
        return base.SendAsync(request, cancellationToken);
    }
}
