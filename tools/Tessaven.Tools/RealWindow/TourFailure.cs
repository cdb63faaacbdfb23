namespace Tessaven.Tools.RealWindow;

/// <summary>The tour could not go on: what it waited for did not come, or its tools failed.</summary>
internal sealed class TourFailure(string message) : Exception(message);
