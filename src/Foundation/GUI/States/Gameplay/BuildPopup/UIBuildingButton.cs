/*
 * Represents one kind of piece in the build panel. The constructor fixes the kind, node name and
 * label, while the model and picture arrive later and may be replaced when the player's colour
 * changes.
 */
using System.Text.Json;
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

/// <summary>A kind of piece with its picture and its name. It is named after its type.</summary>
public sealed class UIBuildingButton : UITradingButton
{
    public UIBuildingButton(BuildingType buildingType, Action onClick)
        : base($"{buildingType}", NameOf(buildingType), onClick, PopupTheme.Piece) =>
        (BuildingType, Justify, Spacing, Label.TextAlign) = (buildingType, Align.Start, Gap.Medium, TextAlign.Left);

    public BuildingType BuildingType { get; }

    /// <summary>
    /// Null until Setup is called. The view reads the picture and price from it, so Setup must
    /// precede SetupIcon.
    /// </summary>
    public UIBuildingModel? Model { get; private set; }

    public void Setup(UIBuildingModel model) => Model = model;

    public void SetupIcon(Sprite? sprite) => Icon = sprite;

    /// <summary>
    /// Turns the kind into a snake case key: CityWall becomes city_wall, giving building_city_wall.
    /// </summary>
    private static LocalizedText NameOf(BuildingType type) =>
        LocalizationProvider.GetGameString($"building_{JsonNamingPolicy.SnakeCaseLower.ConvertName($"{type}")}");
}
