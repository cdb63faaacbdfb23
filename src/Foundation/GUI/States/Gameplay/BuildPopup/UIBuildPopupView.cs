using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

public interface IUIBuildPopupView : IUIFullScreenPopupView
{
    /// <summary>The configuration of the chosen kind, and whether the player can pay for it.</summary>
    event Action<Guid, bool>? BuildingSelected;

    void Initialize(UIBuildModel model);

    void SetMyPlayer(GamePlayerModel player);

    void SetBuildingPrediction(
        IReadOnlyDictionary<BuildingType, UIBuildPlacingPredictionModel> predictions,
        Action<List<ResourceWithAmountModel>> openAutoTrade);

    void BuildingNotAvailable(BuildingType type);

    /// <summary>The kind that the next prediction selects.</summary>
    void SetupInitialBuilding(BuildingType type);
}

/// <summary>A side panel, beside which the board stays bright and takes the pointer.</summary>
public sealed class UIBuildPopupView : UIFullScreenPopupView, IUIBuildPopupView
{
    private const float PanelWidth = 400;

    private readonly Dictionary<BuildingType, UIBuildingButton> _buttons;
    private readonly CostRow _cost = new(cardWidth: 72);
    private readonly Label _selectTypeMessage = new(LocalizationProvider.GetGameString("build_select_type"), TextStyles.Muted, TextAlign.Center);
    private readonly Label _noSpaceMessage =
        new(style: TextStyles.SmallError, align: TextAlign.Center) { Name = "NoSpace" };
    private GamePlayerModel _player = new();
    private UIBuildingButton? _selectedButton;

    public UIBuildPopupView() => _buttons = new UIBuildingButton[]
    {
        new(BuildingType.Village, OnVillageSelect),
        new(BuildingType.City, OnCitySelect),
        new(BuildingType.CityWall, OnCityWallSelect),
        new(BuildingType.Road, OnRoadSelect),
        new(BuildingType.Bridge, OnBridgeSelect),
    }.ToDictionary(button => button.BuildingType);

    public event Action<Guid, bool>? BuildingSelected;

    public void Initialize(UIBuildModel model)
    {
        ResetCost();
        foreach (var (kind, button) in _buttons)
        {
            button.SetSelected(false);
            button.Setup(model.Buildings[kind]);
            button.SetupIcon(model.Buildings[kind].Sprite);
        }
    }

    public void SetMyPlayer(GamePlayerModel player)
    {
        _selectedButton?.SetSelected(false);
        (_player, _selectedButton) = (player, null);
    }

    public void SetupInitialBuilding(BuildingType type)
    {
        _selectedButton?.SetSelected(false);
        _selectedButton = _buttons.GetValueOrDefault(type);
    }

    public void SetBuildingPrediction(
        IReadOnlyDictionary<BuildingType, UIBuildPlacingPredictionModel> predictions,
        Action<List<ResourceWithAmountModel>> openAutoTrade)
    {
        foreach (var (kind, button) in _buttons)
        {
            button.SetActionEnable(predictions[kind].CanBuild, isEnabled: true);
            button.SetTradingEnable(predictions[kind].CanTrade);
            button.SetTrade(openAutoTrade, predictions[kind].RequiredResources);
        }

        if (_selectedButton is null)
            ResetCost();
        else
            OnBuildingSelect(_selectedButton.BuildingType);
    }

    public void BuildingNotAvailable(BuildingType type)
    {
        _noSpaceMessage.Text = LocalizationProvider.GetGameString($"building_no_space_{type}");
        _noSpaceMessage.Active = true;
        UIAnimationProvider.PlayWarning(_noSpaceMessage);
    }

    public void OnVillageSelect() => OnBuildingSelect(BuildingType.Village);

    public void OnCitySelect() => OnBuildingSelect(BuildingType.City);

    public void OnCityWallSelect() => OnBuildingSelect(BuildingType.CityWall);

    public void OnRoadSelect() => OnBuildingSelect(BuildingType.Road);

    public void OnBridgeSelect() => OnBuildingSelect(BuildingType.Bridge);

    public void OnBuildingSelect(BuildingType type)
    {
        var chosen = _selectedButton = _buttons[type];
        foreach (var button in _buttons.Values)
            button.SetSelected(button == chosen);

        ResetCost();
        _cost.Show(chosen.Model!.Resources, _player);
        ShowDetails(true);
        BuildingSelected?.Invoke(chosen.Model.ConfigId, chosen.ActionEnable);
    }

    protected override Node Build() =>
        new SidePanel(LocalizationProvider.GetGameString("build_title"), OnBackButtonPressed, PanelWidth)
    {
        new Column(Gap.Small) { _buttons.Values }.Named("Pieces"),
        new Column { _selectTypeMessage, _cost, _noSpaceMessage }
            .Justified(Align.Center).Skinned(Skins.Well).Padded(Gap.Medium).Growing(),
    }.WithEmblem("hud/build").With(panel => (panel.IsModal, panel.Padding, panel.Window.Padding) = (false, Gap.Small, Gap.Large));

    private void ResetCost()
    {
        UIAnimationProvider.StopPlayWarning(_noSpaceMessage);
        _noSpaceMessage.Active = false;
        _cost.Clear();
        ShowDetails(false);
    }

    private void ShowDetails(bool isChosen)
    {
        _selectTypeMessage.Active = !isChosen;
        _cost.Active = isChosen;
    }
}
