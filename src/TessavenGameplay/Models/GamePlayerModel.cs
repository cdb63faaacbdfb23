/*
 * Holds what a player owns and has reached in a match, with small operations to look up and change
 * it. Resources are entries by kind: reads go through FindResource, and changes go through
 * GetResource, which adds a missing entry. These methods don't check whether a move is allowed or
 * update the board, points or other players. Copy builds an independent player, and its internal
 * form takes a RecordCopier so that a wider copy can share one. The points by source are kept in a
 * separate record.
 */
namespace TessavenGameplay.Models;

/// <summary>One player of a match.</summary>
public class GamePlayerModel
{
    /// <summary>The level at which a culture track grants its bank, aqueduct or barracks.</summary>
    public const int CulturePerkLevel = 3;

    public Guid PlayerId { get; set; }

    /// <summary>The largest hand that survives a seven whole.</summary>
    public int SafeHand { get; set; }

    public int LongestRoute { get; set; }
    public string? PlayerName { get; set; }
    public bool IsBot { get; set; }
    public string? ConnectionId { get; set; }
    public int OrderIndex { get; set; }
    public bool PlayerMoved { get; set; }
    public List<ResourceWithAmountModel> Resources { get; set; } = [];
    public List<BuildingModel> Buildings { get; set; } = [];
    public List<RoadModel> Roads { get; set; } = [];
    public List<RoadModel> Bridges { get; set; } = [];
    public int CultureScience { get; set; }
    public int CultureCommerce { get; set; }
    public int CulturePolitics { get; set; }
    public List<DevCardModel> DevCards { get; set; } = [];
    public PlayerExperienceModel Experience { get; set; } = new();
    public bool Disabled { get; set; }
    public bool Online { get; set; }
    public Guid ColorId { get; set; }
    public List<PortModel> Ports { get; set; } = [];
    public int MilitaryPower { get; set; }
    public bool HasTurnRaid { get; set; }

    /// <summary>The raid that this player has placed and that is still in force.</summary>
    public RaidModel? Raid { get; set; }

    public int VictoryPoints { get; set; }
    public List<RuleModifier> RuleModifiers { get; set; } = [];

    /// <summary>The number of cards that the player has yet to give up for a seven of their own.</summary>
    public int OwedDiscard { get; set; }

    /// <summary>
    /// Counts cards and not kinds: entries of 2, 0 and 3 make a hand of 5.
    /// </summary>
    public int HandSize => Resources.Sum(resource => resource.Amount);

    /// <summary>The hand's entry for a kind; one of amount 0 is added when there is none.</summary>
    public ResourceWithAmountModel GetResource(Guid id)
    {
        if (FindResource(id) is { } held)
            return held;

        // The new entry goes into the hand before it is returned, so a caller that sets Amount on
        // it changes the hand. Since this can grow Resources, don't call it while looping over
        // that list.
        var entry = new ResourceWithAmountModel(id, 0);
        Resources.Add(entry);
        return entry;
    }

    /// <summary>How many cards of a kind the player holds. Unlike <see cref="GetResource"/> it never grows the hand.</summary>
    public int AmountOf(Guid resourceId) => FindResource(resourceId)?.Amount ?? 0;

    /// <summary>
    /// Only a port whose ResourceId equals the given kind counts. The method is virtual, so a
    /// derived player can answer differently.
    /// </summary>
    public virtual bool HasPortForResource(Guid resourceId) =>
        Ports.FindBy(resourceId, static port => port.ResourceId) is not null;

    public bool HasMerchantForResource(Guid resourceId) => false;

    public void SetupResources(IEnumerable<ResourceWithAmountModel> resources)
    {
        // The caller may be passing this very hand.
        var given = resources.ToList();
        Resources.Clear();
        // Adding to the emptied hand merges repeated kinds: 2 and 3 of the same kind become one
        // entry of 5.
        AddResources(given);
    }

    public void AddResources(IEnumerable<ResourceWithAmountModel> resources)
    {
        foreach (var resource in resources)
            AddResource(resource.ResourceId, resource.Amount);
    }

    /// <summary>
    /// Overwrites the amount, where AddResource adds to it: with 4 held and 1 given, the hand then
    /// has 1.
    /// </summary>
    public void SetupResource(ResourceWithAmountModel resource) => GetResource(resource.ResourceId).Amount = resource.Amount;

    /// <summary>
    /// There is no floor here, so a negative count can take the amount below zero; RemoveResource
    /// stops at zero.
    /// </summary>
    public void AddResource(Guid resourceId, int count) => GetResource(resourceId).Amount += count;

    public void RemoveResource(Guid resourceId, int count)
    {
        var entry = GetResource(resourceId);
        // Taking 5 from a holding of 2 leaves 0, and the shortfall isn't reported. A caller that
        // needs the full payment must check AmountOf first. The entry stays in the hand with
        // amount 0.
        entry.Amount = Math.Max(0, entry.Amount - count);
    }

    public DevCardModel? FindDevCard(Guid devCardId) => DevCards.FindBy(devCardId, static card => card.Id);

    /// <summary>
    /// Returns the card that was taken out so that the caller can still use it, or null when the
    /// hand has no card with that id.
    /// </summary>
    public DevCardModel? RemoveDevCard(Guid devCardId)
    {
        var card = FindDevCard(devCardId);
        if (card is not null)
            DevCards.Remove(card);
        return card;
    }

    public void AddBuilding(BuildingModel building)
    {
        // A building with the same id is taken out first, so adding an upgraded version replaces
        // the old one. The new one goes to the end of the list, so its position can change.
        RemoveBuildingById(building.Id);
        Buildings.Add(building);
    }

    public void RemoveBuildingById(Guid buildingId)
    {
        if (GetBuildingById(buildingId) is { } building)
            Buildings.Remove(building);
    }

    public BuildingModel? GetBuildingById(Guid buildingId) => Buildings.FindBy(buildingId, static building => building.Id);

    /// <summary>
    /// Corners compare by their hexes and not by reference, so a coordinate read from a record
    /// finds the building too.
    /// </summary>
    public BuildingModel? GetBuildingByCoordinate(NodeCoordinateModel? nodeCoordinate) =>
        Buildings.Find(building => building.NodeCoordinate == nodeCoordinate);

    /// <summary>
    /// True when a building stands on a corner of that hex; the player's roads don't count.
    /// </summary>
    public bool HasBuildingAt(Guid hexId) => Buildings.Exists(building => building.NodeCoordinate.Touches(hexId));

    /// <summary>
    /// Worked out from the track's current level, so the perk is there from level 3 upwards and
    /// goes if the level is set below that.
    /// </summary>
    public bool HasBank() => CultureCommerce >= CulturePerkLevel;

    public bool HasAqueduct() => CultureScience >= CulturePerkLevel;

    public bool HasBarracks() => CulturePolitics >= CulturePerkLevel;

    public int GetCultureLevel(TessavenCultureType type) => type switch
    {
        TessavenCultureType.Science => CultureScience,
        TessavenCultureType.Commerce => CultureCommerce,
        TessavenCultureType.Politics => CulturePolitics,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// The discard lets the switch expression serve as a statement whose arms assign. An unknown
    /// track throws, but the level itself isn't checked against any range.
    /// </summary>
    public void SetCultureLevel(TessavenCultureType type, int level) => _ = type switch
    {
        TessavenCultureType.Science => CultureScience = level,
        TessavenCultureType.Commerce => CultureCommerce = level,
        TessavenCultureType.Politics => CulturePolitics = level,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>A copy that shares nothing changeable with this player.</summary>
    public GamePlayerModel Copy() => Copy(new RecordCopier(Buildings.Count + Roads.Count + Bridges.Count));

    /// <summary>
    /// The copier remembers what it has copied. With one copier for several lists, a record that is
    /// held in two of them remains a single object in the copy, so a change through one list still
    /// shows in the other.
    /// </summary>
    internal GamePlayerModel Copy(RecordCopier records)
    {
        // The memberwise clone carries over the plain values and keeps the runtime type, but its
        // lists are still this player's until the lines below replace them. A new list or
        // changeable object on this class needs a line here, or both players will share it.
        var copy = (GamePlayerModel)MemberwiseClone();
        copy.Resources = records.CopyAll(Resources);
        copy.Buildings = records.CopyAll(Buildings);
        copy.Roads = records.CopyAll(Roads);
        copy.Bridges = records.CopyAll(Bridges);
        copy.DevCards = records.CopyAll(DevCards);
        copy.Experience = records.Copy(Experience);
        copy.Ports = records.CopyAll(Ports);
        // A player without a raid has null here, and the copier passes null through.
        copy.Raid = records.Copy(Raid);
        copy.RuleModifiers = records.CopyAll(RuleModifiers);
        return copy;
    }

    /// <summary>
    /// The lambda is static and the id is passed separately, so a lookup allocates no closure.
    /// </summary>
    private ResourceWithAmountModel? FindResource(Guid id) => Resources.FindBy(id, static resource => resource.ResourceId);
}

/// <summary>A player's points by source.</summary>
public sealed class PlayerExperienceModel : FlatRecord
{
    /// <summary>
    /// The sources are stored apart and nothing here adds them up, so changing one doesn't alter
    /// the player's VictoryPoints.
    /// </summary>
    public int ConstantPoints { get; set; }
    public int MetropolisPoints { get; set; }
    public int LongestRoutePoints { get; set; }
    public int PortAuthorityPoints { get; set; }
    public int MerchantTokenPoints { get; set; }
}
