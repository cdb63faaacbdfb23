using Foundation.Logger;
using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>The REST client's log. Lines from another thread are written on the main thread, one a frame.</summary>
public sealed class WebDebug(ThreadDispatcher dispatcher)
{
    public void Info(string message) => OnMainThread(() => LogUtility.Log(message, LogGroupType.Server));

    public void Warning(string message) => OnMainThread(() => LogUtility.LogWarning(message, LogGroupType.Server));

    private void OnMainThread(Action write)
    {
        if (dispatcher.IsMainThread)
            write();
        else
            dispatcher.Invoke(write);
    }
}
