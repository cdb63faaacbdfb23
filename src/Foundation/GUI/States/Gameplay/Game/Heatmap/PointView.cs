/*
 * Draws a clickable spot and reports a click together with the corner it stands for. The
 * constructor builds the picture and the click handler once, and Setup supplies the corner, the
 * colour and the callback, which a later call replaces.
 */
using Foundation.Domain.Map.Models;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.Game.Heatmap;

/// <summary>A corner on offer, in the colour of its weight.</summary>
public sealed class PointView : Node
{
    /// <summary>
    /// Larger than the picture's side, so a click just beside the spot still counts.
    /// </summary>
    private const float Reach = 50;
    private const float Side = 34;

    private static readonly Sprite Spot = new("pieces/spot");

    private readonly Image _backgroundImage;
    private Action<NodeModel>? _onNodeClicked;

    public PointView()
    {
        (Name, Size, HitShape) = ("HeatPoint", new(Reach), HitShape.Ellipse);
        Add(_backgroundImage = new Image(null, Side));
        Pointer.Clicked += _ => OnClick();
    }

    /// <summary>
    /// Null until Setup has run; a click before that does nothing, because the callback is null as
    /// well.
    /// </summary>
    public NodeModel NodeModel { get; private set; } = null!;

    public void Setup(NodeModel nodeModel, Color color, Action<NodeModel>? onNodeClicked) =>
        (NodeModel, _backgroundImage.Sprite, _onNodeClicked) = (nodeModel, Spot.InColor(color), onNodeClicked);

    public void OnClick() => _onNodeClicked?.Invoke(NodeModel);
}
