using TessavenGameplay.Logics;

namespace Tessaven.Tools.Simulation;

/// <summary>One operation on the engine, with what should become of it.</summary>
/// <param name="IsLegal">Whether it must be accepted or refused; none where the player does not know.</param>
/// <param name="Error">The beginning of the one error message with which an illegal move may fail.</param>
/// <param name="Asks">Whether it only asks something, which is taken when it is answered.</param>
internal sealed record Move(
    string Description, Func<ITessavenLogicManager, Task> Run, bool? IsLegal = true, string? Error = null, bool Asks = false);

/// <summary>The engine has broken one of its promises.</summary>
internal sealed class ViolationException(string message) : Exception(message);
