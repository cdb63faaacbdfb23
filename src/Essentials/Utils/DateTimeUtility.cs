/*
 * Converts between DateTime and whole units since the Unix epoch, and measures spans against the
 * frame loop's clock.
 */
using Tessaven.Platform.Loop;

namespace Essentials.Utils;

/// <summary>Unix time, by the clock of the running client.</summary>
public static class DateTimeUtility
{
    public static readonly DateTime UtcBaseTime = DateTime.UnixEpoch;

    public static DateTime UtcNow() => FrameLoop.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime TimestampToDateTime(long timestamp) => UtcBaseTime.AddSeconds(timestamp);

    /// <summary>
    /// Expects UTC, since subtraction ignores the kind of a DateTime. Whole division cuts towards
    /// zero, so 1.9 seconds gives 1.
    /// </summary>
    public static long DateTimeToTimestamp(DateTime dateTime) => (dateTime - UtcBaseTime).Ticks / TimeSpan.TicksPerSecond;

    public static long NowToTimestamp() => DateTimeToTimestamp(UtcNow());

    public static long DateTimeToMilliseconds(DateTime dateTime) => (dateTime - UtcBaseTime).Ticks / TimeSpan.TicksPerMillisecond;

    public static float GetUtcSecondsPassed(DateTime startTime) => (float)(UtcNow() - startTime).TotalSeconds;

    /// <summary>
    /// Stops at zero once the end has passed, whereas GetUtcSecondsPassed goes negative for a
    /// future start.
    /// </summary>
    public static float GetUtcSecondsLeft(DateTime endTime) => Math.Max(0, (float)(endTime - UtcNow()).TotalSeconds);
}
