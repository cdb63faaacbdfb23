using System.Numerics;
using Foundation.Domain.Map.Models;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen.Panels;

/// <summary>Lies over a map's hex views: every corner, which knows its weight, and a line to each corner that it is linked to.</summary>
internal sealed class CornerGraph : Node
{
    private const float DotRadius = 4;
    private const float LinkWidth = 3;

    public void AddCorner(NodeModel corner, UIBaseHexView hexView, int weight, Action<NodeCoordinateModel> onClicked)
    {
        var direction = corner.NodeCoordinate.AttachedHexes.First(entry => entry.Value == hexView.Id).Key;
        var view = new NodeView { Anchor = hexView.Anchor, Pivot = hexView.Pivot, Position = hexView.PositionOf(direction) };
        view.Setup(corner, onClicked);
        view.UpdateWeight(weight);
        Add(view);
    }

    protected override void Draw(Painter painter)
    {
        var views = Children.OfType<NodeView>().ToDictionary(view => view.NodeModel.Id);
        foreach (var view in views.Values)
        {
            painter.FillCircle(PlaceOf(view), DotRadius, BoardTheme.CornerDot);
            foreach (var linked in (view.NodeModel.NodeCoordinate.AttachedNodes ?? []).Where(views.ContainsKey))
                painter.DrawLine(PlaceOf(view), PlaceOf(views[linked]), BoardTheme.CornerLink, LinkWidth);
        }
    }

    private static Vector2 PlaceOf(NodeView view) => view.Position with { Y = -view.Position.Y };
}
