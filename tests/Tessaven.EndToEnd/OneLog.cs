namespace Tessaven.EndToEnd;

/// <summary>
/// The logger's settings are one for the process, set by the client installed last, so a test whose client writes the log
/// file or a report into the logger's folder runs while no other client is installed; every other headless client writes
/// no log file.
/// </summary>
[CollectionDefinition(nameof(OneLog), DisableParallelization = true)]
public sealed class OneLog;
