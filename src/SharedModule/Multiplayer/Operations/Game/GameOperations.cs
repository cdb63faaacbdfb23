/*
 * Defines the arguments of operations on a match. They travel in HubJson's form, without
 * MessagePack keys, so the property names are the contract: GameId is written as "gameId".
 * Operations such as ThrowDiceOperation need no data but still have a class, since a hub method
 * takes a BaseOperation. Only connecting and disconnecting name the game; for the rest the server
 * must know the match by other means.
 */
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.Multiplayer.Operations.Game;

public sealed class GameConnectOperation : BaseOperation
{
    public Guid GameId { get; set; }
}

public sealed class GameDisconnectOperation : BaseOperation
{
    public Guid GameId { get; set; }
}

public sealed class LeaveGameOperation : BaseOperation;

public sealed class PlaceBuildingOperation : BaseOperation
{
    public Guid BuildingConfigId { get; set; }
    public NodeCoordinateDto Coordinate { get; set; }
}

public sealed class PlaceRoadOperation : BaseOperation
{
    public RoadCoordinateDto Coordinate { get; set; }
}

/// <summary>
/// Has the same shape as PlaceRoadOperation, and the JSON names no type, so the operation's name,
/// "Game_PlaceBridge" or "Game_PlaceRoad", decides which is meant.
/// </summary>
public sealed class PlaceBridgeOperation : BaseOperation
{
    public RoadCoordinateDto Coordinate { get; set; }
}

public sealed class ResourceTradeOperation : BaseOperation
{
    public ResourceTradingDto Trading { get; set; }
}

public sealed class ResourceMultiTradeOperation : BaseOperation
{
    public ResourceMultiTradingDto Trading { get; set; }
}

public sealed class ThrowDiceOperation : BaseOperation;

public sealed class UpgradeMilitaryOperation : BaseOperation;

public sealed class UpgradeCultureOperation : BaseOperation
{
    public TessavenCultureType CultureType { get; set; }
}

public sealed class PlayerRoundCompleteOperation : BaseOperation;

/// <summary>
/// AvailableHousesEvent has a BuildingConfigId as well, so a client can tell which building a list
/// of places belongs to.
/// </summary>
public sealed class GetAvailableBuildingPlacesOperation : BaseOperation
{
    public Guid BuildingConfigId { get; set; }
}

public sealed class GetAvailableRaidPlacesOperation : BaseOperation;

public sealed class PlaceRaidOperation : BaseOperation
{
    public RaidDto Raid { get; set; }
}

public sealed class PublishCheatOperation : BaseOperation
{
    public CheatType Type { get; set; }
    public string Payload { get; set; }
}

public sealed class UseDevCardOperation : BaseOperation
{
    public Guid DevCardId { get; set; }

    /// <summary>The card's choices as JSON text, empty for a card that needs none.</summary>
    public string PayloadJson { get; set; }
}

public sealed class SendGameChatMessageOperation : BaseOperation
{
    public string Text { get; set; }
}
