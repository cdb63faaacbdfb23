namespace Foundation.Tests.Kit;

/// <summary>
/// The tables of texts are one for the process, loaded by the client that chose its language last, so tests that choose
/// another language run while no other client reads them.
/// </summary>
[CollectionDefinition(nameof(OneLanguage), DisableParallelization = true)]
public sealed class OneLanguage;
