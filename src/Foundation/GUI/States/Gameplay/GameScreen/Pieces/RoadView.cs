/*
 * Draws a road, a bridge or the ground beneath them along the edge between two corner nodes. Setup
 * records the edge, hands the model to the base view and then lays the view from one corner to the
 * other. A click writes the edge into the model before the base handles it. The subclasses differ
 * in the sprite they pass down and in the Kind that forms the node's name.
 */
using System.Numerics;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen.Pieces;

public class RoadView : BaseBuildingView
{
    public const float BaseRoadWidth = 12;

    private static readonly Vector2 Band = new(18, 54);
    private static readonly Vector2 Reach = new(28, 48);

    private readonly Sprite? _template;

    public RoadView() : this("pieces/road")
    {
    }

    protected RoadView(Sprite? template) : base(Band, glowSize: new(54, 84))
    {
        (_template, Icon.Fit) = (template, SpriteFit.Stretch);
        Add(new Node { Size = Reach, BlocksPointer = true });
    }

    public RoadCoordinateModel Coordinates { get; private set; } = null!;

    protected virtual string Kind => "Road";

    public void Setup(
        UIBuildingModel roadModel, RoadCoordinateModel coordinates, Node start, Node end,
        Action<UIBuildingModel>? onClick, bool isPreview)
    {
        (Coordinates, Name) = (coordinates, isPreview ? $"{Kind}Preview" : $"Placed{Kind}");
        Setup(roadModel, onClick, isPreview);
        this.Span(start.Position, end.Position, BaseRoadWidth);
        // Undoes the turn that the span has just given the view, so this must come after Span: a
        // view turned by 60 degrees gives the mark -60.
        OfferMark.Rotation = -Rotation;
    }

    public override void OnClick()
    {
        BuildingModel.RoadCoordinate = Coordinates;
        base.OnClick();
    }

    /// <summary>
    /// A null template, as RoadBackgroundView passes, gives no sprite whatever the colour of the
    /// model.
    /// </summary>
    protected override Sprite? SpriteOf(UIBuildingModel buildingModel) => _template?.InColor(buildingModel.Color);
}

public sealed class BridgeView() : RoadView("pieces/bridge")
{
    protected override string Kind => "Bridge";
}

/// <summary>The trodden ground under a road or a bridge, which joins it to the next.</summary>
public sealed class RoadBackgroundView : RoadView
{
    public RoadBackgroundView() : base(null)
    {
        (Look.Active, IgnoresPointer) = (false, true);
        Add(new Image("pieces/road-bed", BaseRoadWidth, BoardTheme.HexSize / 2f + BaseRoadWidth));
    }

    protected override string Kind => "RoadBackground";
}
