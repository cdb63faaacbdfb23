namespace Tessaven.Platform.Scene;

/// <summary>
/// Joins rectangles that are drawn or copied one by one where fewer, larger ones cost less. Each is taken in by the one
/// that adds the fewest pixels when drawn with it, and so on while the grown one has a neighbour that costs more apart.
/// </summary>
public sealed class RectJoiner
{
    // Rectangles beyond the most that are wanted are joined in rounds that each allow four times the pixels of the one
    // before, so that the cheapest joins come first.
    private const float FirstRoundBeyondMost = 256;
    private const float RoundGrowth = 4;

    private readonly List<Rect> _joined = [];

    /// <summary>
    /// Joins, in place, the rectangles that add fewer than <paramref name="addedBelow"/> pixels when drawn as one, and
    /// more of them while there are more than <paramref name="most"/>.
    /// </summary>
    public void Join(List<Rect> rects, float addedBelow, int most = int.MaxValue)
    {
        if (addedBelow > float.NegativeInfinity)
            JoinRound(rects, addedBelow);
        var limit = Math.Max(addedBelow * RoundGrowth, FirstRoundBeyondMost);
        for (; rects.Count > Math.Max(most, 1); limit *= RoundGrowth)
            JoinRound(rects, limit);
    }

    private void JoinRound(List<Rect> rects, float addedBelow)
    {
        _joined.Clear();
        foreach (var rect in rects)
            Add(rect, addedBelow);
        rects.Clear();
        rects.AddRange(_joined);
    }

    private void Add(Rect rect, float addedBelow)
    {
        while (true)
        {
            var (best, bestAdded) = (-1, addedBelow);
            for (var index = 0; index < _joined.Count; index++)
            {
                var added = _joined[index].AddedByUnion(rect);
                if (added < bestAdded)
                    (best, bestAdded) = (index, added);
            }

            if (best < 0)
            {
                _joined.Add(rect);
                return;
            }

            rect = rect.Union(_joined[best]);
            _joined[best] = _joined[^1];
            _joined.RemoveAt(_joined.Count - 1);
        }
    }
}
