namespace TessavenGameplay.Models.Map;

/// <summary>A connected group of land hexes and the players who have reached it.</summary>
public sealed class HexIsland(Guid islandId, IReadOnlyList<Guid> hexes, HashSet<Guid> visitors)
{
    public HexIsland(IReadOnlyList<Guid> hexes) : this(Guid.NewGuid(), hexes, []) { }

    public Guid IslandId { get; } = islandId;
    public IReadOnlyList<Guid> Hexes { get; } = hexes;
    public HashSet<Guid> Visitors { get; } = visitors;

    public void AddVisitor(Guid playerId) => Visitors.Add(playerId);

    internal HexIsland Copy() => new(IslandId, Hexes, [.. Visitors]);
}
