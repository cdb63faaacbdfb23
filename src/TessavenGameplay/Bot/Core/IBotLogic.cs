using TessavenGameplay.Triggers.Delay.Bot;

namespace TessavenGameplay.Bot.Core;

/// <summary>The computer player. Every operation changes the state that it is given and returns it.</summary>
public interface IBotLogic : ILogic
{
    Task<TessavenStateModel> ProcessVillageSetup(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> ProcessCitySetup(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> ProcessRound(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> PlaceMetropolis(TessavenStateModel state, Guid playerId, TessavenCultureType cultureType);
    Task<TessavenStateModel> ProcessBotAction(TessavenStateModel state, BaseBotDelayTrigger trigger);
}
