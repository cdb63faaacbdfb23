using System.Text.Json;
using Foundation.GUI.Core.Widgets;
using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

/// <summary>
/// A kind of piece with its picture and its name, and its price once it has a model. It is named after its type.
/// </summary>
public sealed class UIBuildingButton : UITradingButton
{
    private const float PriceIconSize = 34;

    private readonly Row _price = new Row(Gap.Tiny).Hidden();

    public UIBuildingButton(BuildingType buildingType, Action onClick)
        : base($"{buildingType}", NameOf(buildingType), onClick, PopupTheme.Piece)
    {
        (BuildingType, Justify, Spacing, Label.TextAlign) = (buildingType, Align.Start, Gap.Medium, TextAlign.Left);
        var caption = new Column(Gap.Tiny);
        Label.SetParent(caption);
        caption.Add(_price);
        Add(caption);
    }

    public BuildingType BuildingType { get; }

    public UIBuildingModel? Model { get; private set; }

    public void Setup(UIBuildingModel model)
    {
        Model = model;
        _price.DestroyChildren();
        _price.Add(model.Resources
            .SelectMany(price => Enumerable.Repeat(price.IconSprite, price.Amount))
            .Select(picture => new Image(picture, PriceIconSize)));
        _price.Active = model.Resources.Count > 0;
    }

    public void SetupIcon(Sprite? sprite) => Icon = sprite;

    private static LocalizedText NameOf(BuildingType type) =>
        Strings.Game($"building_{JsonNamingPolicy.SnakeCaseLower.ConvertName($"{type}")}");
}
