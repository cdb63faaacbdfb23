/*
 * Reports changes to what a player holds, such as resources, culture, dev cards, safe hand and
 * victory points, and supplies the data for an automatic trade. As with the board events, integer
 * keys fix the place of each member in the encoded array. Constructor parameters must stay in key
 * order, since decoding fills the get-only members by position. Several events have the same
 * payload shape, so handlers must choose by Type.
 */
using MessagePack;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.Multiplayer.Events;

[MessagePackObject]
public sealed class PlayerResourcesUpdateEvent(Guid playerId, List<ResourceWithAmountConfigDto> resources) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public List<ResourceWithAmountConfigDto> Resources { get; } = resources;

    public override EventType Type => EventType.PlayerResourcesUpdate;
}

/// <summary>
/// Has no player id, unlike PlayerResourcesUpdateEvent, so the payload itself does not say whose
/// resources these are.
/// </summary>
[MessagePackObject]
public sealed class ResourcesUpdatedEvent : BaseEvent
{
    [Key(0)] public List<ResourceWithAmountConfigDto> Resources { get; set; }

    public override EventType Type => EventType.ResourcesUpdated;
}

/// <summary>A player's hand after a trade.</summary>
[MessagePackObject]
public sealed class PlayerTradeEvent(Guid playerId, List<ResourceWithAmountConfigDto> resources) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public List<ResourceWithAmountConfigDto> Resources { get; } = resources;

    public override EventType Type => EventType.PlayerTrade;
}

/// <summary>
/// Its Type is AutoTradePlayer, which does not follow the class name, so look for handlers by that
/// value. Both parameters are lists, the missing resources as key 0 and the trade options as key 1.
/// </summary>
[MessagePackObject]
public sealed class AutoTradeDataEvent(
    List<ResourceWithAmountConfigDto> missingResources, List<AutoTradeOptionDto> tradeOptions) : BaseEvent
{
    [Key(0)] public List<ResourceWithAmountConfigDto> MissingResources { get; } = missingResources;
    [Key(1)] public List<AutoTradeOptionDto> TradeOptions { get; } = tradeOptions;

    public override EventType Type => EventType.AutoTradePlayer;
}

/// <summary>A player must discard after a seven.</summary>
[MessagePackObject]
public sealed class PlayerDiceSevenRollEvent(Guid playerId) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;

    public override EventType Type => EventType.PlayerDiceSevenRoll;
}

/// <summary>
/// Has Count at key 0 and PlayerId at key 1, while the other events here that name a player have
/// the id at key 0. Changing this to the usual order would break readers built with the present
/// one.
/// </summary>
[MessagePackObject]
public sealed class PlayerSafeHandUpdatedEvent : BaseEvent
{
    [Key(0)] public int Count { get; set; }
    [Key(1)] public Guid PlayerId { get; set; }

    public override EventType Type => EventType.PlayerSafeHandUpdated;
}

[MessagePackObject]
public sealed class PlayerVictoryPointsChangedEvent(Guid playerId, int victoryPoints) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public int VictoryPoints { get; } = victoryPoints;

    public override EventType Type => EventType.PlayerVictoryPointsChanged;
}

/// <summary>
/// One event covers one culture type, so changes to two types need two events.
/// </summary>
[MessagePackObject]
public sealed class PlayerCultureUpdatedEvent(
    Guid playerId, TessavenCultureType cultureType, int cultureLevel, ResourceWithAmountConfigDto resource) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public TessavenCultureType CultureType { get; } = cultureType;
    [Key(2)] public int CultureLevel { get; } = cultureLevel;

    /// <summary>What the player still holds of the commodity he paid with.</summary>
    [Key(3)] public ResourceWithAmountConfigDto Resource { get; } = resource;

    public override EventType Type => EventType.PlayerCultureUpdated;
}

[MessagePackObject]
public sealed class PlayerDevCardAddedEvent(Guid playerId, DevCardDto devCard) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public DevCardDto DevCard { get; } = devCard;

    public override EventType Type => EventType.PlayerDevCardAdded;
}

/// <summary>
/// Carries a list of cards, where PlayerDevCardAddedEvent carries a single one.
/// </summary>
[MessagePackObject]
public sealed class DevCardsUpdatedEvent : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public List<DevCardDto> DevCards { get; set; }

    public override EventType Type => EventType.DevCardsUpdated;
}

/// <summary>
/// The first two parameters are both ids, the player's before the card's, so swapped arguments
/// would compile and name the wrong player. Payload is text that MessagePack passes on without
/// parsing it.
/// </summary>
[MessagePackObject]
public sealed class DevCardUsedEvent(Guid playerId, Guid devCardId, string payload) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public Guid DevCardId { get; } = devCardId;
    [Key(2)] public string Payload { get; } = payload;

    public override EventType Type => EventType.DevCardUsed;
}
