using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.States;

/// <summary>The logics and ports that every state with moves works with.</summary>
public sealed record StateServices(
    IPlayersLogic Players,
    IBuildingLogic Building,
    ITessavenMapper Mapper,
    IEventTessavenService Events,
    IBotLogic Bot,
    IInnerActionsLogic Host,
    IMapLogic Map,
    ITessavenConfigService Config) : ILogic;
