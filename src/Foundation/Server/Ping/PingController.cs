using Essentials.Interfaces;
using Foundation.Logger;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Server.Core;

namespace Foundation.Server.Ping;

public delegate void ServerStateHandler(bool isOnline, bool isMaintenance);

/// <summary>Once started, polls the server: often while it is away, seldom while it is online.</summary>
public sealed class PingController : ILogged
{
    private readonly CommandFactory _commandFactory;
    private readonly BaseTimer _pingTimer;
    private float _shortInterval;
    private float _longInterval;

    public PingController(IPersistentRoot persistentRoot, CommandFactory commandFactory)
    {
        _commandFactory = commandFactory;
        _pingTimer = new BaseTimer(() => ForcePing()) { IsLoop = true };
        persistentRoot.Updated += _pingTimer.Update;
    }

    public event ServerStateHandler? ServerConnectionChanged;

    public bool IsServerOnline { get; private set; }
    public bool IsServerMaintenance { get; private set; }

    public void Start(float shortInterval, float longInterval)
    {
        if (_pingTimer.IsEnabled)
            return;

        (_shortInterval, _longInterval) = (shortInterval, longInterval);
        _pingTimer.Start(shortInterval);
    }

    public void ForcePing(ServerStateHandler? onComplete = null)
    {
        var ping = _commandFactory.Create<PingCommand>();
        ping.OnResponse.OnceListener += isMaintenance => Complete(true, isMaintenance);
        ping.OnError.OnceListener += (_, _) => Complete(false, false);
        ping.Execute();

        void Complete(bool isOnline, bool isMaintenance)
        {
            ChangeServerState(isOnline, isMaintenance);
            onComplete?.Invoke(IsServerOnline, IsServerMaintenance);
        }
    }

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, LogGroupType.Server);

    private void ChangeServerState(bool isOnline, bool isMaintenance)
    {
        var hasChanged = (isOnline, isMaintenance) != (IsServerOnline, IsServerMaintenance);
        (IsServerOnline, IsServerMaintenance) = (isOnline, isMaintenance);
        _pingTimer.TickTime = isOnline ? _longInterval : _shortInterval;
        if (hasChanged)
            ServerConnectionChanged?.Invoke(isOnline, isMaintenance);
    }
}
