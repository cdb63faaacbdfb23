namespace Tessaven.EndToEnd;

/// <summary>
/// The tables of texts are one for the process, loaded by the client that chose its language last, so tests that choose
/// another language, or may click their way to one, run while no other client reads them.
/// </summary>
[CollectionDefinition(nameof(OneLanguage), DisableParallelization = true)]
public sealed class OneLanguage;
