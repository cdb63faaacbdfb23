/*
 * Contract for the barbarians' part in a match: a reset and a dice throw hand back the state to
 * carry on with, while both strengths are read synchronously.
 */
namespace TessavenGameplay.Logics.Interfaces;

public interface IBarbariansLogic : ILogic
{
    Task<TessavenStateModel> Reset(TessavenStateModel stateModel);
    Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel);

    /// <summary>Tells the room the barbarians' position and both strengths.</summary>
    Task Update(TessavenStateModel state);

    int GetBarbariansStrength(TessavenStateModel state);
    int GetRealmStrength(TessavenStateModel state);
}
