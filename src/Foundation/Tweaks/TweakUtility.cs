using Tessaven.Platform.Debugging;
using Tessaven.Platform.Loop;

namespace Foundation.Tweaks;

/// <summary>Adds entries to the info tab of the running client's debug panel, once that has been started.</summary>
public static class TweakUtility
{
    public static void AddInfo(string name, object? value, string category) => AddInfo(name, () => value, category);

    /// <param name="read">Asked each time the entry is shown.</param>
    public static void AddInfo(string name, Func<object?> read, string category) =>
        FrameLoop.Current.Find<DebugPanel>()?.AddInfo(name, read, category);
}
