using System.Numerics;

namespace Foundation.Domain.Map.Models;

public sealed class HexModel
{
    public HexModel() { }

    /// <summary>A new water hex without neighbours.</summary>
    public HexModel(Vector2 position)
    {
        Id = Guid.NewGuid();
        Position = position;
        Neighbors = new Guid[HexagonValues.HexSides];
        IsWater = true;
    }

    public Guid Id { get; set; }

    /// <summary>Column and row.</summary>
    public Vector2 Position { get; set; }

    /// <summary>
    /// The ids of the six neighbours by <see cref="HexDirection"/>; the empty id where there is none. A hex created
    /// empty has no table until one is given.
    /// </summary>
    public Guid[] Neighbors { get; set; } = null!;

    public bool IsWater { get; set; }
    public Guid TileConfigId { get; set; }
    public int AssignedDiceNumber { get; set; }
    public bool RandomTile { get; set; }
    public bool FogOfWar { get; set; }
    public bool RevealFogOfWar { get; set; }
    public bool ShowPortPreview { get; set; }
    public Guid PortConfigId { get; set; }

    /// <summary>The land hex that the port faces.</summary>
    public Guid AssignedNeighbor { get; set; }

    /// <summary>A raid or a siege lies on the hex.</summary>
    public bool HasRaid { get; set; }

    public bool IsImmune { get; set; }

    public bool HasPort => PortConfigId != Guid.Empty;

    public HexModel Copy()
    {
        var copy = (HexModel)MemberwiseClone();
        if (Neighbors is not null)
            copy.Neighbors = [.. Neighbors];
        return copy;
    }
}
