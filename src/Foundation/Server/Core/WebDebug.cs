using Foundation.Logger;
using Tessaven.Platform.Loop;

namespace Foundation.Server.Core;

/// <summary>The REST client's log. Lines from a pool thread are written at the start of the next frame.</summary>
public sealed class WebDebug(FrameLoop loop)
{
    public void Info(string message) => OnMainThread(() => LogUtility.Log(message, LogGroupType.Server));

    public void Warning(string message) => OnMainThread(() => LogUtility.LogWarning(message, LogGroupType.Server));

    private void OnMainThread(Action write)
    {
        if (loop.IsCurrent)
            write();
        else
            loop.Post(write);
    }
}
