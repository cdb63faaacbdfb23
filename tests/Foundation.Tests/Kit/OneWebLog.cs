namespace Foundation.Tests.Kit;

/// <summary>
/// The web client's log is one for the process and writes on the thread of the client built last, so tests that read
/// what it wrote run while nothing else builds a client.
/// </summary>
[CollectionDefinition(nameof(OneWebLog), DisableParallelization = true)]
public sealed class OneWebLog;
