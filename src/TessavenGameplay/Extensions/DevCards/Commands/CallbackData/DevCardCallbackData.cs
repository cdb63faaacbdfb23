/*
 * Carries the place picked for a card, be it hex, road or corner, to the callback of a
 * DevCardPlayStartedCmd.
 */
namespace TessavenGameplay.Extensions.DevCards.Commands.CallbackData;

public abstract record DevCardCallbackData;

public sealed record DevCardSelectedHexData(Guid SelectedHex) : DevCardCallbackData;

public sealed record DevCardSelectedRoadData(RoadCoordinateModel SelectedRoad) : DevCardCallbackData;

public sealed record DevCardSelectedCornerData(NodeCoordinateModel SelectedCorner) : DevCardCallbackData;
