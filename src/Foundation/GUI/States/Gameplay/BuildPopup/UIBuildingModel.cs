using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

public class UIBuildingBaseModel
{
    public Guid Id { get; init; }
    public Guid ConfigId { get; init; }
    public BuildingType BuildingType { get; set; }

    /// <summary>The owner's colour.</summary>
    public Color Color { get; init; }

    public Sprite? IconSprite { get; init; }
    public Sprite? IconSpriteDisabled { get; init; }
}

/// <summary>
/// A piece as the screens show it. The previews of an offer share one model, and a tap writes its place into it.
/// </summary>
public sealed class UIBuildingModel : UIBuildingBaseModel
{
    /// <summary>The cost.</summary>
    public List<UICardModelWithAmount> Resources { get; init; } = [];

    public NodeCoordinateModel? NodeCoordinate { get; set; }
    public RoadCoordinateModel? RoadCoordinate { get; set; }

    /// <summary>The picture for menus, in the player's colour.</summary>
    public Sprite? Sprite { get; init; }
}
