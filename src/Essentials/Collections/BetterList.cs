using System.Collections;

namespace Essentials.Collections;

/// <summary>An array list that forgives bad indices and may be changed while it is enumerated.</summary>
public sealed class BetterList<T> : IEnumerable<T>
{
    private const int MinimumCapacity = 32;

    private T[] _buffer = [];

    /// <summary>Positive when <paramref name="left"/> sorts after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(T left, T right);

    public int Size { get; private set; }

    public int Capacity => _buffer.Length;

    /// <summary>Any slot of the buffer, used or free.</summary>
    public T this[int index]
    {
        get => _buffer[index];
        set => _buffer[index] = value;
    }

    public void Add(T item) => Insert(Size, item);

    /// <summary>An index outside the used slots appends.</summary>
    public void Insert(int index, T item)
    {
        if (Size == Capacity)
            Array.Resize(ref _buffer, Math.Max(Capacity * 2, MinimumCapacity));
        if (!IsUsed(index))
            index = Size;

        Array.Copy(_buffer, index, _buffer, index + 1, Size - index);
        _buffer[index] = item;
        Size++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => Array.IndexOf(_buffer, item, 0, Size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    public T? RemoveAt(int index)
    {
        if (!IsUsed(index))
            return default;

        var item = _buffer[index];
        Size--;
        Array.Copy(_buffer, index + 1, _buffer, index, Size - index);
        _buffer[Size] = default!;
        return item;
    }

    public T? Pop() => RemoveAt(Size - 1);

    /// <summary>Forgets the elements and keeps the buffer.</summary>
    public void Clear() => Size = 0;

    /// <summary>Forgets the elements and drops the buffer.</summary>
    public void Release()
    {
        Size = 0;
        _buffer = [];
    }

    /// <summary>Trims the buffer and returns the buffer itself, or null when the list is empty.</summary>
    public T[]? ToArray()
    {
        Array.Resize(ref _buffer, Size);
        return Size == 0 ? null : _buffer;
    }

    /// <summary>An exchange sort, which keeps equal elements in their order.</summary>
    public void Sort(CompareFunc compare)
    {
        var start = 0;
        bool hasSwapped;
        do
        {
            hasSwapped = false;
            for (var i = start; i < Size - 1; i++)
            {
                if (compare(_buffer[i], _buffer[i + 1]) > 0)
                {
                    (_buffer[i], _buffer[i + 1]) = (_buffer[i + 1], _buffer[i]);
                    hasSwapped = true;
                }
                else if (!hasSwapped)
                {
                    start = Math.Max(i - 1, 0);
                }
            }
        }
        while (hasSwapped);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Size; i++)
            yield return _buffer[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool IsUsed(int index) => index >= 0 && index < Size;
}
