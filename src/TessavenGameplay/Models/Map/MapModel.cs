namespace TessavenGameplay.Models.Map;

/// <summary>A map as it is authored: a rectangle of hexes in an offset grid.</summary>
public sealed class MapModel
{
    // Never changed once built, so copies share it.
    private Dictionary<Guid, int>? _placeById;

    public Guid MapGuidId { get; set; }
    public long MapId { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public int MaxPlayers { get; set; }
    public int VictoryPoints { get; set; }

    public HexModel[] Hexes
    {
        get;
        set => (field, _placeById) = (value, null);
    } = [];

    public int SizeX { get; set; }
    public int SizeY { get; set; }

    /// <summary>The first hex with that id, if there is one.</summary>
    public HexModel? FindHex(Guid id)
    {
        if (PlaceById.TryGetValue(id, out var place) && Hexes[place].Id == id)
            return Hexes[place];

        // An editor may have put other hexes into the array since it was indexed.
        return id == Guid.Empty ? null : Array.Find(Hexes, hex => hex.Id == id);
    }

    public MapModel Copy()
    {
        var copy = (MapModel)MemberwiseClone();
        copy.Hexes = Array.ConvertAll(Hexes, hex => hex.Copy());
        copy._placeById = PlaceById;
        return copy;
    }

    private Dictionary<Guid, int> PlaceById => _placeById ??= Hexes.PlacesBy(hex => hex.Id);
}
