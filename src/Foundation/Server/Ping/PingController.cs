/*
 * Tracks whether the server is online or in maintenance by sending ping commands. A looping timer,
 * advanced by the persistent root's updates, and ForcePing both lead to ExecutePing, whose outcome
 * goes through ChangeServerState. That method stores the state, picks the next interval and raises
 * ServerConnectionChanged on a change. Construct must come before Start or ForcePing.
 */
using Essentials.Interfaces;
using Foundation.Logger.Core;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Server.Core;

namespace Foundation.Server.Ping;

/// <summary>
/// Maintenance is reported only together with online, since a failed ping passes false for both.
/// </summary>
public delegate void ServerStateHandler(bool isOnline, bool isMaintenance);

/// <summary>Once started, polls the server: often while it is away, seldom while it is online.</summary>
public sealed class PingController : ILogged
{
    private CommandFactory _commandFactory = null!;
    private BaseTimer _pingTimer = new();
    private float _shortInterval;
    private float _longInterval;
    private bool _isServerOnline;
    private bool _isServerMaintenance;

    public event ServerStateHandler? ServerConnectionChanged;

    public bool IsServerOnline => _isServerOnline;
    public bool IsServerMaintenance => _isServerMaintenance;

    /// <summary>The injection step, run as soon as the poller is built.</summary>
    public void Construct(IPersistentRoot persistentRoot, CommandFactory commandFactory)
    {
        _commandFactory = commandFactory;
        _pingTimer = new BaseTimer(() => ExecutePing(null)) { IsLoop = true };
        persistentRoot.Updated += _pingTimer.Update;
    }

    public void Start(float shortInterval, float longInterval)
    {
        // While the timer is enabled, a further Start is ignored and its intervals are dropped.
        if (_pingTimer.IsEnabled)
            return;

        (_shortInterval, _longInterval) = (shortInterval, longInterval);
        // The server counts as offline until a ping succeeds, hence the short interval first.
        _pingTimer.Start(shortInterval);
    }

    /// <summary>
    /// The callback gets the state after this ping, even if nothing has changed.
    /// </summary>
    public void ForcePing(ServerStateHandler? onComplete = null) => ExecutePing(onComplete);

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.Server));

    private void ExecutePing(ServerStateHandler? onComplete)
    {
        var ping = _commandFactory.Create<PingCommand>();
        // A connection failure also ends in OnError, so it counts as offline like any other error.
        ping.OnResponse.OnceListener += isMaintenance => Complete(true, isMaintenance);
        ping.OnError.OnceListener += (_, _) => Complete(false, false);
        ping.Execute();

        void Complete(bool isOnline, bool isMaintenance)
        {
            ChangeServerState(isOnline, isMaintenance);
            onComplete?.Invoke(IsServerOnline, IsServerMaintenance);
        }
    }

    private void ChangeServerState(bool isOnline, bool isMaintenance)
    {
        // Compared before the fields are overwritten. A first ping that fails gives (false,
        // false), equal to the initial state, so no event is raised.
        var hasChanged = (isOnline, isMaintenance) != (_isServerOnline, _isServerMaintenance);
        (_isServerOnline, _isServerMaintenance) = (isOnline, isMaintenance);
        // Set before the event, so the new interval already applies when subscribers run.
        _pingTimer.TickTime = isOnline ? _longInterval : _shortInterval;
        if (hasChanged)
            ServerConnectionChanged?.Invoke(isOnline, isMaintenance);
    }
}
