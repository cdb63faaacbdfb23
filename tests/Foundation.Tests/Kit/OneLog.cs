namespace Foundation.Tests.Kit;

/// <summary>The logger's settings are one for the process, so tests that set them up run while no other client logs.</summary>
[CollectionDefinition(nameof(OneLog), DisableParallelization = true)]
public sealed class OneLog;
