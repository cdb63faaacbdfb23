using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen.Panels;

/// <summary>Lies over the map panel's hexes: a dot at every corner view, and a line to each linked corner that has one.</summary>
internal sealed class CornerGraph(IReadOnlyList<NodeView> corners) : Node
{
    private const float DotRadius = 4;
    private const float LinkWidth = 3;

    private int _drawn;

    /// <summary>The corner views have changed.</summary>
    public void Refresh() => SetLook(ref _drawn, _drawn + 1);

    protected override void Draw(Painter painter)
    {
        var views = corners.ToDictionary(view => view.NodeModel.Id);
        foreach (var view in corners)
        {
            painter.FillCircle(PlaceOf(view), DotRadius, BoardTheme.CornerDot);
            foreach (var linked in (view.NodeModel.NodeCoordinate.AttachedNodes ?? []).Where(views.ContainsKey))
                painter.DrawLine(PlaceOf(view), PlaceOf(views[linked]), BoardTheme.CornerLink, LinkWidth);
        }
    }

    private static Vector2 PlaceOf(NodeView view) => view.Position with { Y = -view.Position.Y };
}
