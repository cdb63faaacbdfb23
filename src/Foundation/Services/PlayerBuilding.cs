using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Models;

namespace Foundation.Services;

/// <summary>A building together with its content and the hexes that it stands on.</summary>
public sealed record PlayerBuilding(Guid Id, Guid OwnerId, BuildingConfig Config, List<HexModel> AttachedHexes);
