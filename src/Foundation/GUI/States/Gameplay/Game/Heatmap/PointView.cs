using Foundation.GUI.States.Gameplay.GameScreen.Pieces;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.Game.Heatmap;

/// <summary>A corner on offer. A richer one is also larger, for those who cannot tell the colours apart.</summary>
public sealed class PointView : Node
{
    private const float Reach = 50;
    private const float LeastSide = 22;
    private const float GreatestSide = 44;

    private static readonly Sprite Spot = new("pieces/spot");

    private readonly Image _backgroundImage;
    private Action<NodeModel>? _onNodeClicked;

    public PointView(float heat)
    {
        (Name, Size, HitShape) = ("HeatPoint", new(Reach), HitShape.Ellipse);
        Add(_backgroundImage = new Image(null, float.Lerp(LeastSide, GreatestSide, heat * heat)));
        new Pulse(_backgroundImage, depth: 0.07f, hoverScale: 1.45f) { IsPlaying = true }.AttachTo(this);
        Pointer.Clicked += _ => OnClick();
    }

    public NodeModel NodeModel { get; private set; } = null!;

    public void Setup(NodeModel nodeModel, Color color, Action<NodeModel>? onNodeClicked) =>
        (NodeModel, _backgroundImage.Sprite, _onNodeClicked) = (nodeModel, Spot.InColor(color), onNodeClicked);

    public void OnClick() => _onNodeClicked?.Invoke(NodeModel);
}
