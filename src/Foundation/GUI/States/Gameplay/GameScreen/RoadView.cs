using System.Numerics;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public class RoadView : BaseBuildingView
{
    public const float BaseRoadWidth = 12;

    private static readonly Vector2 Band = new(20, 56);
    private static readonly Vector2 Reach = new(28, 48);

    private readonly Sprite? _picture;

    public RoadView() : this("pieces/road")
    {
    }

    /// <param name="picture">The piece's own picture, drawn in the owner's colour as a preview and placed alike.</param>
    protected RoadView(Sprite? picture) : base(Band, glowSize: new(66, 96))
    {
        (_picture, Icon.Fit) = (picture, SpriteFit.Stretch);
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
        UpdateVisual(start.Position, end.Position);
    }

    public void UpdateVisual(Vector2 startPosition, Vector2 endPosition)
    {
        this.Span(startPosition, endPosition, BaseRoadWidth);
    }

    public override void OnClick()
    {
        BuildingModel.RoadCoordinate = Coordinates;
        base.OnClick();
    }

    /// <summary>The picture keeps its own; only its colour follows the model.</summary>
    public override void Setup(UIBuildingModel buildingModel)
    {
        BuildingModel = buildingModel;
        SetupColor(buildingModel.Color);
    }

    public override void DisablePreview()
    {
        base.DisablePreview();
        SetupColor(BuildingModel.Color);
    }

    // The picture is drawn in the owner's colour where it is meant to be, and not tinted whole.
    public override void SetupColor(Color color) => Icon.Sprite = _picture?.InColor(color);
}

public sealed class BridgeView() : RoadView("pieces/bridge")
{
    protected override string Kind => "Bridge";
}

/// <summary>The trodden ground under a road or a bridge, which joins it to the next.</summary>
public sealed class RoadBackgroundView : RoadView
{
    public RoadBackgroundView() : base(picture: null)
    {
        (Look.Active, IgnoresPointer) = (false, true);
        Add(new Image("pieces/road-bed", BaseRoadWidth, BoardTheme.HexSize / 2f + BaseRoadWidth));
    }

    protected override string Kind => "RoadBackground";
}
