using System.Diagnostics.CodeAnalysis;

namespace TessavenGameplay.Models;

/// <summary>A record made of values and immutable objects only, so that a memberwise copy of it is a deep one.</summary>
public abstract class FlatRecord
{
    internal FlatRecord Duplicate() => (FlatRecord)MemberwiseClone();
}

/// <summary>Copies each record once, however many lists of the state hold it.</summary>
internal sealed class RecordCopier(int pieces)
{
    private const int RoomForHands = 96;

    private readonly Dictionary<FlatRecord, FlatRecord> _copies = new(pieces + RoomForHands, ReferenceEqualityComparer.Instance);

    [return: NotNullIfNotNull(nameof(record))]
    public T? Copy<T>(T? record) where T : FlatRecord
    {
        if (record is null)
            return null;
        if (!_copies.TryGetValue(record, out var copy))
            _copies.Add(record, copy = record.Duplicate());
        return (T)copy;
    }

    public List<T> CopyAll<T>(List<T> records) where T : FlatRecord
    {
        var copies = new List<T>(records.Count);
        foreach (var record in records)
            copies.Add(Copy(record));
        return copies;
    }
}
