/*
 * Fixes, for four families of DTOs and events, which concrete type goes with which key in the
 * bytes. The classes only pass their tables to UnionFormatter, which does the reading and writing.
 * The keys are part of the format, so both ends must agree on them. A type missing from its table
 * is written as nil, and a key missing from it is read as null.
 */
using SharedModule.DTOs.Chat;
using SharedModule.DTOs.Realtime.Events;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;

namespace SharedModule.Serialization;

/// <summary>
/// A building is written as [0, building] and a road as [1, road]. Keys need to be unique only
/// within one family, so the same numbers recur in the tables below.
/// </summary>
public sealed class BaseBuildingDtoFormatter() : UnionFormatter<BaseBuildingDto>(
    Member<BuildingDto>(0),
    Member<RoadDto>(1));

/// <summary>
/// The only key is 1, so an element that arrives with key 0 is skipped and read as null.
/// </summary>
public sealed class ChatMessageBaseDtoFormatter() : UnionFormatter<ChatMessageBaseDto>(
    Member<ChatTextMessageDto>(1));

/// <summary>
/// A key belongs to the type beside it and not to its position: reordering the lines changes
/// nothing, renumbering one changes the format.
/// </summary>
public sealed class BaseRealtimeEventDtoFormatter() : UnionFormatter<BaseRealtimeEventDto>(
    Member<GameInProgressEventDto>(0),
    Member<PlayerGamesCountEventDto>(1),
    Member<PlayerNotificationCountEventDto>(2),
    Member<PlayerPendingTurnsCountEventDto>(3),
    Member<PlayerUnreadMessagesCountEventDto>(4));

/// <summary>
/// The numbers have gaps, such as 102 and 201, and an event that arrives with one of those is read
/// as null. A new event needs a key that is not in the list, or the constructor throws. Similar
/// names are separate entries: LobbyPlayerJoinedEvent is 104, PlayerJoinedEvent is 222.
/// </summary>
public sealed class BaseEventFormatter() : UnionFormatter<BaseEvent>(
    Member<OperationResultEvent>(0),
    Member<LobbyLoadedEvent>(100),
    Member<LobbyOptionsUpdatedEvent>(101),
    Member<LobbyPlayerReadyStateUpdatedEvent>(103),
    Member<LobbyPlayerJoinedEvent>(104),
    Member<LobbyPlayerLeftEvent>(105),
    Member<LobbyAcceptReadyTimerStartedEvent>(106),
    Member<LobbyAcceptReadyTimerAbortedEvent>(107),
    Member<LobbyGameInitializingEvent>(108),
    Member<LobbyListUpdatedEvent>(109),
    Member<LobbyChatEvent>(110),
    Member<LobbyForceExitEvent>(111),
    Member<GameChatEvent>(200),
    Member<AvailableBridgesEvent>(202),
    Member<AvailableHousesEvent>(203),
    Member<AvailableRaidPlacesEvent>(204),
    Member<AvailableRoadsAndBridgesEvent>(205),
    Member<AvailableRoadsEvent>(206),
    Member<BarbariansLoseEvent>(207),
    Member<BarbariansUpdateEvent>(208),
    Member<BarbariansWinEvent>(209),
    Member<BridgePlacedEvent>(210),
    Member<DevCardsUpdatedEvent>(211),
    Member<DiceThrowEvent>(212),
    Member<GameCompleteEvent>(213),
    Member<GameConfigEvent>(214),
    Member<GameInitializeEvent>(215),
    Member<LogMessageEvent>(216),
    Member<MapBuiltEvent>(217),
    Member<MetropolisAddedEvent>(218),
    Member<PlaceRaidEvent>(219),
    Member<PlayerCultureUpdatedEvent>(220),
    Member<PlayerDevCardAddedEvent>(221),
    Member<PlayerJoinedEvent>(222),
    Member<PlayerPortAddedEvent>(223),
    Member<PlayerResourcesUpdateEvent>(224),
    Member<PlayerRoundEvent>(225),
    Member<PlayerVictoryPointsChangedEvent>(226),
    Member<PortAuthorityChangedEvent>(227),
    Member<PrepareDiceThrowEvent>(228),
    Member<ResourcesUpdatedEvent>(229),
    Member<RoadPlacedEvent>(230),
    Member<UpgradeMilitaryEvent>(231),
    Member<BuildingPlacedEvent>(232),
    Member<PlayerDiceSevenRollEvent>(233),
    Member<PlayerTradeEvent>(234),
    Member<PlayerDisabledEvent>(235),
    Member<PlayerOnlineEvent>(236),
    Member<PlayerRaidedPlacesEvent>(237),
    Member<GameStartedEvent>(238),
    Member<RemovedRaidManuallyEvent>(239),
    Member<PlayerSessionInfoEvent>(240),
    Member<IslandExploredEvent>(241),
    Member<PlayerLongestRouteChangedEvent>(242),
    Member<GameLongestRouteChangedEvent>(243),
    Member<AutoTradeDataEvent>(244),
    Member<AvailableWallsEvent>(245),
    Member<PlayerSafeHandUpdatedEvent>(246),
    Member<BuildingRemovedEvent>(247),
    Member<DevCardUsedEvent>(248));
