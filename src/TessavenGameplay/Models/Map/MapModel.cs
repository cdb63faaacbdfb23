namespace Foundation.Domain.Map.Models;

/// <summary>A map as it is authored: a rectangle of hexes in an offset grid.</summary>
public sealed class MapModel
{
    public Guid MapGuidId { get; set; }
    public long MapId { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public int MaxPlayers { get; set; }
    public int VictoryPoints { get; set; }

    public HexModel[] Hexes { get; set; } = [];

    public int SizeX { get; set; }
    public int SizeY { get; set; }

    /// <summary>The first hex with that id, if there is one; the empty id names none.</summary>
    public HexModel? FindHex(Guid id) => id == Guid.Empty ? null : Array.Find(Hexes, hex => hex.Id == id);

    public MapModel Copy()
    {
        var copy = (MapModel)MemberwiseClone();
        copy.Hexes = Array.ConvertAll(Hexes, hex => hex.Copy());
        return copy;
    }
}
