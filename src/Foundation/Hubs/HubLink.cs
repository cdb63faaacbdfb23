using Foundation.Server.Common;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Serialization;

namespace Foundation.Hubs;

/// <summary>One connection to a hub. It presents one access token for its whole life and is started only once.</summary>
internal sealed class HubLink(string url, string accessToken)
{
    private readonly TaskCompletionSource<bool> _started = new();
    private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HubConnection Connection { get; } = new HubConnectionBuilder()
        .WithUrl(url, HttpTransportType.WebSockets, options =>
        {
            options.SkipNegotiation = true;
            options.Proxy = new RemoteOnlyProxy();
            options.AccessTokenProvider = () => Task.FromResult<string?>(accessToken);
            options.Headers[ContentHeaders.AuthorizationRequestHeader] = $"Bearer {accessToken}";
        })
        .AddJsonProtocol(options => options.PayloadSerializerOptions = HubJson.CreateOptions())
        .Build();

    public string AccessToken => accessToken;

    /// <summary>Ends with whether the connection came up.</summary>
    public Task<bool> Started => _started.Task;

    /// <summary>Ends once its close has been handed to the main loop.</summary>
    public Task Closed => _closed.Task;

    /// <summary>Set once its player has gone: whatever still arrives, the close included, concerns nobody.</summary>
    public bool IsSilenced { get; set; }

    /// <summary>Set when it is dropped as a failing network would drop it, which may be while it is still starting.</summary>
    public bool IsDropped { get; set; }

    /// <summary>Why the start failed, when it did.</summary>
    public Exception? StartFailure { get; private set; }

    public bool ReportStart(bool hasStarted, Exception? failure = null)
    {
        StartFailure = failure;
        _started.SetResult(hasStarted);
        return hasStarted;
    }

    public void ReportClosed() => _closed.TrySetResult();
}
