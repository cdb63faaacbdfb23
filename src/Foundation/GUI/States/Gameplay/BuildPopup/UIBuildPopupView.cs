/*
 * Lists the pieces that can be built and shows the price of the selected one as cards, greyed
 * where the hand falls short. Initialize must come first, as it creates the card pool and fills
 * the button lookup; SetMyPlayer, an optional SetupInitialBuilding and SetBuildingPrediction
 * follow in that order. A click and a new prediction both end in OnBuildingSelect, which marks the
 * button, lays out the price and raises BuildingSelected. The selected button is kept between
 * predictions, so the price and the event are repeated whenever resources change. Taken card views
 * are held in a list until ResetCost returns them to the pool.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core;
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
    private const float CardWidth = 72;

    private readonly Row _cardsRoot = new Row(Gap.Small) { Justify = Align.Center }.Named("Cost");
    private readonly UIBuildingButton[] _buildingButtons;
    private readonly Func<UICardView> _cardHolderTemplate = () => new UICardView(CardWidth);
    private readonly Label _selectTypeMessage = new(LocalizationProvider.GetGameString("build_select_type"), TextStyles.Muted, TextAlign.Center);
    private readonly Label _noSpaceMessage =
        new(style: TextStyles.SmallError, align: TextAlign.Center) { Name = "NoSpace" };
    /// <summary>
    /// Empty until Initialize has run, after which it holds the same buttons as the array, by kind.
    /// </summary>
    private readonly Dictionary<BuildingType, UIBuildingButton> _buttons = [];
    /// <summary>
    /// The card views now on show. They must go back to the pool before the next price is laid out,
    /// or the old cards would stay beside the new ones.
    /// </summary>
    private readonly List<UICardView> _cardHolders = [];
    private UIBuildModel _buildModel = new(new Dictionary<BuildingType, UIBuildingModel>());
    private GamePlayerModel _player = new();
    private UIBuildingButton? _selectedButton;
    private SceneObjectPool<UICardView>? _cardHolderPool;

    /// <summary>
    /// The buttons are made here because their handlers are instance methods, which field
    /// initializers cannot use. The array order is the order in the panel, and each kind listed
    /// needs both a model and a prediction.
    /// </summary>
    public UIBuildPopupView() => _buildingButtons =
    [
        new(BuildingType.Village, OnVillageSelect),
        new(BuildingType.City, OnCitySelect),
        new(BuildingType.CityWall, OnCityWallSelect),
        new(BuildingType.Road, OnRoadSelect),
        new(BuildingType.Bridge, OnBridgeSelect),
    ];

    public event Action<Guid, bool>? BuildingSelected;

    public void Initialize(UIBuildModel model)
    {
        _buildModel = model;
        // Created once and kept when Initialize runs again for another colour. It must exist
        // before ResetCost, which binds to its Release method even when no cards are out.
        _cardHolderPool ??= new(_cardHolderTemplate, _cardsRoot);
        // Unmarks the buttons but leaves _selectedButton as it is; the mediator's SetMyPlayer call
        // clears that before the next prediction.
        foreach (var button in _buildingButtons)
            button.SetSelected(false);
        ResetCost();
        foreach (var button in _buildingButtons)
        {
            button.Setup(_buildModel.Buildings[button.BuildingType]);
            button.SetupIcon(button.Model!.Sprite);
            _buttons[button.BuildingType] = button;
        }
    }

    /// <summary>
    /// Drops the selection of the previous opening, so without an initial kind the next prediction
    /// shows the prompt to choose one. The player is kept for counting the held cards in the price.
    /// </summary>
    public void SetMyPlayer(GamePlayerModel player)
    {
        _selectedButton?.SetSelected(false);
        (_player, _selectedButton) = (player, null);
    }

    public void SetupInitialBuilding(BuildingType type)
    {
        _selectedButton?.SetSelected(false);
        // Only remembers the button; marking it, the price and the event wait for the next
        // prediction. A kind without a button, such as a metropolis, gives null and so leads to
        // the prompt.
        _selectedButton = _buttons.GetValueOrDefault(type);
    }

    public void SetBuildingPrediction(
        IReadOnlyDictionary<BuildingType, UIBuildPlacingPredictionModel> predictions,
        Action<List<ResourceWithAmountModel>> openAutoTrade)
    {
        // All buttons are updated before the selection is replayed, because OnBuildingSelect
        // passes the button's ActionEnable on to the listener. A kind missing from the predictions
        // would throw here.
        foreach (var (kind, button) in _buttons)
        {
            button.SetActionEnable(predictions[kind].CanBuild, isEnabled: true);
            button.SetTradingEnable(predictions[kind].CanTrade);
            button.SetTrade(openAutoTrade, predictions[kind].RequiredResources);
        }

        // Replaying the selection redraws the price against the current hand and raises
        // BuildingSelected again, with the new answer to whether it can be paid.
        if (_selectedButton is null)
            ResetCost();
        else
            OnBuildingSelect(_selectedButton.BuildingType);
    }

    public void BuildingNotAvailable(BuildingType type)
    {
        // The key keeps the spelling of the kind, so a city wall gives building_no_space_CityWall.
        // The message stays until ResetCost runs on the next selection or prediction.
        _noSpaceMessage.Text = LocalizationProvider.GetGameString($"building_no_space_{type}");
        _noSpaceMessage.Active = true;
        UIAnimationProvider.PlayWarning(_noSpaceMessage);
    }

    public void OnVillageSelect() => OnBuildingSelect(BuildingType.Village);

    public void OnCitySelect() => OnBuildingSelect(BuildingType.City);

    public void OnCityWallSelect() => OnBuildingSelect(BuildingType.CityWall);

    public void OnRoadSelect() => OnBuildingSelect(BuildingType.Road);

    public void OnBridgeSelect() => OnBuildingSelect(BuildingType.Bridge);

    /// <summary>
    /// Shared end of clicks and replayed selections. The kind must have a button, or the lookup
    /// throws.
    /// </summary>
    public void OnBuildingSelect(BuildingType type)
    {
        _selectTypeMessage.Active = false;
        var chosen = _selectedButton = _buttons[type];
        foreach (var button in _buttons.Values)
            button.SetSelected(button == chosen);

        // ResetCost comes first because it also brings back the prompt, which ShowDetails then
        // replaces with the price.
        ResetCost();
        ShowDetails(true);
        LayOutCost(chosen.Model!.Resources);
        // Raised last, so that a warning shown in response is not wiped by the ResetCost above.
        BuildingSelected?.Invoke(chosen.Model.ConfigId, chosen.ActionEnable);
    }

    protected override Node Build() =>
        new SidePanel(LocalizationProvider.GetGameString("build_title"), OnBackButtonPressed, PanelWidth)
    {
        new Column(Gap.Small) { _buildingButtons }.Named("Pieces"),
        new Column { _selectTypeMessage, _cardsRoot, _noSpaceMessage }
            .Justified(Align.Center).Skinned(Skins.Well).Padded(Gap.Medium).Growing(),
    }.WithEmblem("hud/build").With(panel => (panel.IsModal, panel.Padding, panel.Window.Padding) = (false, Gap.Small, Gap.Large));

    private void ResetCost()
    {
        ShowDetails(false);
        // The animation is stopped before its label is hidden, so it does not go on playing on an
        // inactive node.
        UIAnimationProvider.StopPlayWarning(_noSpaceMessage);
        _noSpaceMessage.Active = false;
        _cardHolders.ForEach(_cardHolderPool!.Release);
        _cardHolders.Clear();
    }

    private void ShowDetails(bool isChosen)
    {
        _selectTypeMessage.Active = !isChosen;
        _cardsRoot.Active = isChosen;
    }

    // A card for each unit of the price, in the price's order, grey where the player lacks it.
    private void LayOutCost(IEnumerable<UICardModelWithAmount> cost)
    {
        foreach (var card in cost.Where(card => card.Amount > 0))
        {
            // Cards in hand cover the first units of the price. For a price of 3 with 2 held,
            // indexes 0 and 1 are shown as held and index 2 as missing.
            var held = _player.AmountOf(card.Id);
            for (var index = 0; index < card.Amount; index++)
                _cardHolders.Add(TakeCardHolder(card, isHeld: index < held));
        }
    }

    /// <summary>
    /// A pooled view may still carry the look of its last use, so its name, face and active state
    /// are all set again here.
    /// </summary>
    private UICardView TakeCardHolder(UICardModelWithAmount card, bool isHeld)
    {
        var name = CardNames.Of(card.Id);
        var holder = _cardHolderPool!.Get().Named(isHeld ? name : $"Missing{name}");
        holder.SetFace(card.CardSprite, card.CoverSprite);
        holder.SetActive(isHeld);
        return holder;
    }
}
