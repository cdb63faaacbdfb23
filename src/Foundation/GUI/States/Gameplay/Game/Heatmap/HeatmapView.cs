/*
 * Draws a heat map over the board from the weights of its corners. Setup replaces what the last
 * call drew: it keeps the corners whose weight isn't zero, finds the highest weight, draws the
 * edges and adds a clickable point at each kept corner that is on offer. Lines and points take
 * their colours from GetNodeColor, which relies on the scale stored by Setup, so Setup has to run
 * first.
 */
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.Game.Heatmap;

/// <summary>Colours the corners of the board by how much they yield, with a point on each where the player may build.</summary>
public sealed class HeatmapView : Node
{
    private const float LineWidth = 5;

    /// <summary>
    /// Holds only corners with a weight, so an edge towards any other corner finds no view and
    /// isn't drawn.
    /// </summary>
    private Dictionary<Guid, NodeView> _nodeViews = [];
    /// <summary>
    /// One divided by the highest weight: if that is 12, a corner of weight 9 has a heat of about
    /// 0.75.
    /// </summary>
    private float _highestWeightParam;

    public IReadOnlyList<Color> GradientColors { get; init; } = BoardTheme.Heat;

    public void Setup(
        IReadOnlyList<NodeView> nodeViews, MapModel mapModel,
        IEnumerable<NodeCoordinateModel> availableHouses, Action<NodeModel> onNodeClicked)
    {
        var weighted = nodeViews.Where(view => view.NodeModel.Weight != 0).ToList();
        _nodeViews = weighted.ToDictionary(view => view.NodeModel.Id);
        // DefaultIfEmpty keeps Max from throwing when no corner has a weight; the scale is then 1.
        _highestWeightParam = 1f / weighted.Select(view => view.NodeModel.Weight).DefaultIfEmpty(1).Max();

        DestroyChildren();
        // CreateNode looks up neighbours and colours through the two fields above, so they must be
        // set by now.
        Add(new Node { weighted.SelectMany(view => CreateNode(view, mapModel)) }.Sized(0).PassingPointer().Cached());
        var offered = availableHouses.ToHashSet();
        foreach (var view in weighted.Where(view => offered.Contains(view.NodeModel.NodeCoordinate)))
        {
            var point = new PointView { Position = view.Position };
            point.Setup(view.NodeModel, GetNodeColor(view.NodeModel), onNodeClicked);
            Add(point);
        }
    }

    public Color GetNodeColor(NodeModel nodeModel)
    {
        // With five colours and a heat of 0.6 the place is 2.4, which lies 0.4 of the way from
        // colour 2 to colour 3, counted from 0.
        var place = Math.Clamp(HeatOf(nodeModel), 0, 1) * (GradientColors.Count - 1);
        // At full heat the place is the last index, which has no colour after it. The cap takes
        // the pair before, and a blend of 1 gives the last colour. This needs a gradient of at
        // least two colours.
        var key = Math.Min((int)place, GradientColors.Count - 2);
        return Color.Lerp(GradientColors[key], GradientColors[key + 1], place - key);
    }

    public NodeView? GetNodeView(Guid id) => _nodeViews.GetValueOrDefault(id);

    private float HeatOf(NodeModel nodeModel) => _highestWeightParam * nodeModel.Weight;

    /// <summary>The corner's half of each of its edges, but for one that runs between two hexes of sea.</summary>
    private IEnumerable<Node> CreateNode(NodeView nodeView, MapModel mapModel)
    {
        var corner = nodeView.NodeModel.NodeCoordinate;
        var color = GetNodeColor(nodeView.NodeModel);
        var sea = corner.HexIds.Where(id => mapModel.GetHexById(id).IsSea()).ToList();
        // A corner without a list of neighbours draws nothing, and one listed twice is drawn once.
        foreach (var neighbour in (corner.AttachedNodes ?? []).Distinct().Select(GetNodeView).OfType<NodeView>())
        {
            // Holds when the corner has exactly two hexes of sea and the neighbour touches both,
            // which puts their common edge between the two.
            if (sea.Count == 2 && sea.TrueForAll(neighbour.NodeModel.NodeCoordinate.Touches))
                continue;

            // Half of the edge, from the corner towards the neighbour, blending from the neighbour's colour to its own.
            var line = new UIGradient();
            line.SetColors(GetNodeColor(neighbour.NodeModel), color);
            line.Span(nodeView.Position, (nodeView.Position + neighbour.Position) / 2, LineWidth);
            yield return line;
            yield return new Node { Position = line.Position, Rotation = line.Rotation }.Sized(LineWidth).Skinned(new(color));
        }
    }
}
