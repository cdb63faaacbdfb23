/*
 * Draws the pieces that stand on corners of the board, placed or on offer as previews. Setup
 * records the corner and passes the model, the handler and the preview flag to the base class; a
 * later click writes that corner into the model before the base class handles it. MetropolisView
 * adds a culture picture to the same course, and BuildingPool hands out views of either kind, as
 * its template decides.
 */
using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public class BuildingView : BaseBuildingView
{
    private const float Reach = 48;
    private const float RingSide = 86;

    /// <param name="lift">How far the picture stands above its corner.</param>
    public BuildingView(float side, float lift) : base(new(side), new(side * 1.8f))
    {
        (Size, HitShape, Icon.Position) = (new(Reach), HitShape.Ellipse, new(0, lift));
        Glow.Add(new Image("pieces/ring", RingSide) { Color = BoardTheme.Chosen, Position = new(0, 2) });
    }

    /// <summary>
    /// Null until Setup has run, although the type does not say so.
    /// </summary>
    public NodeCoordinateModel Coordinates { get; private set; } = null!;

    public virtual void Setup(
        UIBuildingModel buildingModel, NodeCoordinateModel coordinates, Vector2 position,
        Action<UIBuildingModel>? onClick, bool preview)
    {
        (Coordinates, Position, Scale) = (coordinates, position, 1);
        Name = preview ? "BuildingPreview" : $"Placed{buildingModel.BuildingType}";
        Setup(buildingModel, onClick, preview);
    }

    public override void OnClick()
    {
        // Must come before the base call, so that whatever the click sets off finds the clicked
        // corner in the model.
        BuildingModel.NodeCoordinate = Coordinates;
        base.OnClick();
    }
}

public sealed class MetropolisView : BuildingView
{
    private readonly Image _cultureImage = new(null, 30) { Position = new(22, -14) };

    public MetropolisView() : base(side: 72, lift: 3) => Look.Add(_cultureImage);

    public Sprite? Culture => _cultureImage.Sprite;

    public override void Setup(
        UIBuildingModel buildingModel, NodeCoordinateModel coordinates, Vector2 position,
        Action<UIBuildingModel>? onClick, bool preview)
    {
        base.Setup(buildingModel, coordinates, position, onClick, preview);
        // Clears what an earlier use of the view left behind, so ShowCulture has to follow Setup;
        // a sprite set before it is lost.
        HideCulture();
    }

    public void ShowCulture(Sprite sprite) => _cultureImage.Sprite = sprite;

    public void HideCulture() => _cultureImage.Sprite = null;
}

public sealed class BuildingPool(Func<BuildingView> template, Node objectsRoot)
    : SceneObjectPool<BuildingView>(template, objectsRoot);
