using Foundation.Logger.Core;
using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>The REST client's log. Lines from another thread are written on the main thread, one a frame.</summary>
public static class WebDebug
{
    private static volatile ThreadDispatcher? _dispatcher;

    /// <summary>The web client hands over its dispatcher when it is built.</summary>
    public static void Construct(ThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public static void Info(string message) => OnMainThread(() => LogUtility.Log(message, nameof(LogGroupType.Server)));

    public static void Warning(string message) => OnMainThread(() => LogUtility.LogWarning(message, nameof(LogGroupType.Server)));

    private static void OnMainThread(Action write)
    {
        if (_dispatcher is not { IsMainThread: false } dispatcher)
            write();
        else
            dispatcher.Invoke(write);
    }
}
