using Foundation.Domain.GameConfig;
using TessavenGameplay.Models;

namespace Foundation.Services.DevCards;

/// <summary>
/// Lets the player make the choice that a card needs. A cancelled pick calls nothing back, and so keeps the card.
/// </summary>
public interface IDevCardPickers
{
    /// <summary>For either monopoly: a resource or a commodity.</summary>
    void PickResource(DevCardConfig card, List<Guid> resourceIds, Action<Guid> onPicked);

    /// <summary>For the siege.</summary>
    void PickHex(DevCardConfig card, List<Guid> hexIds, Action<Guid> onPicked);

    /// <summary>For the inventor: two different hexes.</summary>
    void PickTwoHexes(DevCardConfig card, List<Guid> hexIds, Action<Guid, Guid> onPicked);

    /// <summary>For the bishop: the hex of a raid against the player.</summary>
    void PickRaid(DevCardConfig card, List<Guid> raidedHexIds, Action<Guid> onPicked);

    /// <summary>For the deserter.</summary>
    void PickPlayer(DevCardConfig card, List<GamePlayerModel> players, Action<GamePlayerModel> onPicked);

    /// <summary>For razing.</summary>
    void PickCity(DevCardConfig card, List<BuildingModel> cities, Action<BuildingModel> onPicked);

    /// <summary>For the vandal.</summary>
    void PickRoad(DevCardConfig card, List<RoadModel> roads, Action<RoadModel> onPicked);
}
