using System.Collections.Immutable;

namespace TessavenGameplay.Models.Coordinates;

/// <summary>A corner of the board, known by the hexes that meet there. Immutable, so copies of a match share it.</summary>
public sealed class NodeCoordinateModel : IEquatable<NodeCoordinateModel>
{
    private readonly Dictionary<NodeDirectionType, Guid> _attachedHexes;
    private readonly int _hash;

    public NodeCoordinateModel(
        IEnumerable<KeyValuePair<NodeDirectionType, Guid>> attachedHexes, IEnumerable<Guid>? attachedNodes = null)
    {
        _attachedHexes = new(attachedHexes);
        AttachedNodes = attachedNodes is null ? null : [.. attachedNodes];
        HexIds = [.. _attachedHexes.Values.Where(id => id != Guid.Empty)];
        foreach (var (direction, hexId) in _attachedHexes)
            _hash = unchecked(_hash + HashCode.Combine(direction, hexId));
    }

    /// <summary>Each hex under the direction in which it has this corner; the empty id where the map has no hex.</summary>
    public IReadOnlyDictionary<NodeDirectionType, Guid> AttachedHexes => _attachedHexes;

    /// <summary>The ids of the adjacent corners. Only the board's own corners know them; one read from a record has none.</summary>
    public ImmutableArray<Guid>? AttachedNodes { get; }

    /// <summary>The ids of <see cref="AttachedHexes"/> in their order, without the empty ones of the map's rim.</summary>
    public ImmutableArray<Guid> HexIds { get; }

    public bool Touches(Guid hexId) => HexIds.Contains(hexId);

    public bool Equals(NodeCoordinateModel? other) =>
        ReferenceEquals(this, other) || (other is not null && _hash == other._hash && HasSameEntries(other));

    public override bool Equals(object? obj) => Equals(obj as NodeCoordinateModel);

    public override int GetHashCode() => _hash;

    public static bool operator ==(NodeCoordinateModel? left, NodeCoordinateModel? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(NodeCoordinateModel? left, NodeCoordinateModel? right) => !(left == right);

    private bool HasSameEntries(NodeCoordinateModel other)
    {
        foreach (var (direction, hexId) in _attachedHexes)
            if (!other._attachedHexes.TryGetValue(direction, out var otherId) || otherId != hexId)
                return false;
        return _attachedHexes.Count == other._attachedHexes.Count;
    }
}
