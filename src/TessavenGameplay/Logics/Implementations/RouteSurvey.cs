namespace TessavenGameplay.Logics.Implementations;

/// <summary>
/// Measures the longest route through a player's roads and bridges. A route uses each piece once. A piece that touches
/// another player's building can only be its first, so a route may end at one such building and passes through none.
/// </summary>
public sealed class RouteSurvey
{
    // The routes through a mesh of rings are too many to try. Past this many steps the longest found so far stands.
    private const int StepBudget = 1_000_000;

    private readonly Dictionary<NodeCoordinateModel, Corner> _corners = [];
    private int _stepsLeft;

    private RouteSurvey() { }

    public static int LongestRoute(IEnumerable<RoadCoordinateModel> pieces, IReadOnlySet<NodeCoordinateModel> blockedCorners)
    {
        var survey = new RouteSurvey();
        foreach (var piece in pieces)
            survey.Add(piece, blockedCorners);
        return survey.Measure();
    }

    private void Add(RoadCoordinateModel piece, IReadOnlySet<NodeCoordinateModel> blocked)
    {
        if (blocked.Contains(piece.Node1))
            CornerAt(piece.Node2).LeadIn = 1;
        else if (blocked.Contains(piece.Node2))
            CornerAt(piece.Node1).LeadIn = 1;
        else
        {
            var link = new Link(CornerAt(piece.Node1), CornerAt(piece.Node2));
            link.One.Links.Add(link);
            link.Other.Links.Add(link);
        }
    }

    private Corner CornerAt(NodeCoordinateModel coordinate)
    {
        if (!_corners.TryGetValue(coordinate, out var corner))
            _corners[coordinate] = corner = new Corner();
        return corner;
    }

    // A route that starts in the middle of a stretch can be lengthened backwards, unless the stretch is a bare ring.
    private int Measure()
    {
        var starts = _corners.Values.Where(corner => corner.Links.Count != 2 || corner.LeadIn > 0).ToList();
        var stepsEach = StepBudget / Math.Max(1, starts.Count);
        var longest = 0;
        foreach (var start in starts.Concat(_corners.Values.Where(corner => !corner.IsReached)))
        {
            _stepsLeft = stepsEach;
            longest = Math.Max(longest, start.LeadIn + CalculatePathLength(start));
        }

        return longest;
    }

    private int CalculatePathLength(Corner from)
    {
        from.IsReached = true;
        var longest = 0;
        foreach (var link in from.Links)
        {
            if (link.IsWalked || _stepsLeft-- <= 0)
                continue;
            link.IsWalked = true;
            longest = Math.Max(longest, 1 + CalculatePathLength(link.One == from ? link.Other : link.One));
            link.IsWalked = false;
        }

        return longest;
    }

    private sealed class Corner
    {
        public List<Link> Links { get; } = [];

        /// <summary>1 when a piece leads here from another player's building.</summary>
        public int LeadIn { get; set; }

        public bool IsReached { get; set; }
    }

    private sealed class Link(Corner one, Corner other)
    {
        public Corner One => one;
        public Corner Other => other;
        public bool IsWalked { get; set; }
    }
}
