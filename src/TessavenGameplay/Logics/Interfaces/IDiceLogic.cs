namespace TessavenGameplay.Logics.Interfaces;

public interface IDiceLogic : ILogic
{
    Task<TessavenStateModel> ThrowDice(TessavenStateModel state, Guid playerId);

    /// <summary>Makes these dice the turn's throw, lets every rule react to them and reports the result last.</summary>
    Task<TessavenStateModel> ApplyThrow(TessavenStateModel state, DiceThrowModel dice);
}
