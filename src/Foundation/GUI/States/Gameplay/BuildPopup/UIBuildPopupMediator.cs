/*
 * Decides what the build panel offers and turns a chosen kind into a request for places on the
 * board. Building configurations become view models in the player's colour, and Focused then works
 * out for each whether the player can pay, or could trade for it, and hands the result to the
 * view. The view answers with BuildingSelected, which sets KindToPlace and asks the controller for
 * places; an answer without places comes back as a command and becomes a warning. Resource and
 * placement commands run Focused again, so a kind that is still selected is reported and requested
 * anew. Selections are handled only between the end of activation and the start of deactivation.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

/// <summary>Its payload may name the <see cref="BuildingType"/> to begin with.</summary>
public interface IUIBuildPopupMediator : IUIFullScreenPopupMediator
{
    /// <summary>The kind whose places the open panel wants on the board, if any.</summary>
    BuildingType? KindToPlace { get; }
}

public sealed class UIBuildPopupMediator(
    IGameController controller, IGameMetaDataService metaData, IClientGameService game, ITradingLogic trading)
    : UIFullScreenPopupMediator<IUIBuildPopupView>, IUIBuildPopupMediator,
        ICommandReceiver<PlayerResourcesUpdateUICmd>,
        ICommandReceiver<BuildingPlacedCmd>,
        ICommandReceiver<RoadPlacedCmd>,
        ICommandReceiver<BridgePlacedCmd>,
        ICommandReceiver<AvailableHousesCmd>,
        ICommandReceiver<AvailableBridgesCmd>,
        ICommandReceiver<AvailableRoadsCmd>,
        ICommandReceiver<AvailableWallsCmd>
{
    /// <summary>
    /// One dictionary, refilled by each Focused call. The view reads it during the call and does
    /// not keep it.
    /// </summary>
    private readonly Dictionary<BuildingType, UIBuildPlacingPredictionModel> _predictions = [];
    private UIBuildModel _buildModel = new(new Dictionary<BuildingType, UIBuildingModel>());
    /// <summary>
    /// The colour the current models were drawn in, or null before the first description. SetupData
    /// compares it with the player's colour to avoid rebuilding them on each opening.
    /// </summary>
    private Guid? _describedColorId;

    public BuildingType? KindToPlace { get; private set; }

    protected override bool IsBlurredBackgroundRequired => false;

    protected override bool IsDeactivateMap => false;

    /// <summary>
    /// Recalculates from the models and the player's present resources. If a kind is selected, the
    /// view raises BuildingSelected before SetBuildingPrediction returns, so this call can also
    /// start a new request for places.
    /// </summary>
    public override void Focused()
    {
        _predictions.Clear();
        foreach (var (kind, building) in _buildModel.Buildings)
            _predictions[kind] = Predict(building);
        View.SetBuildingPrediction(_predictions, OpenAutoTrade);
    }

    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            Focused();
    }

    public void OnCommandReceived(BuildingPlacedCmd command) => Focused();

    public void OnCommandReceived(RoadPlacedCmd command) => Focused();

    public void OnCommandReceived(BridgePlacedCmd command) => Focused();

    /// <summary>
    /// One command answers for several kinds, so the kind has to be looked up from the
    /// configuration id, unlike in the handlers below where the command type settles it.
    /// </summary>
    public void OnCommandReceived(AvailableHousesCmd command)
    {
        // Only an answer without places needs the kind that was asked for.
        if (command.AvailableHouses.Count == 0)
            WarnIfNone(places: 0, metaData.GetBuildingById(command.BuildingConfigId).BuildingType);
    }

    public void OnCommandReceived(AvailableBridgesCmd command) => WarnIfNone(command.AvailableBridges.Count, BuildingType.Bridge);

    public void OnCommandReceived(AvailableRoadsCmd command) => WarnIfNone(command.AvailableRoads.Count, BuildingType.Road);

    public void OnCommandReceived(AvailableWallsCmd command) => WarnIfNone(command.Buildings.Count, BuildingType.CityWall);

    protected override void Initialize()
    {
        base.Initialize();
        DescribeBuildings();
    }

    protected override void SetupData(object?[] payload)
    {
        // The pieces wear the player's colour, which may differ from one match to the next.
        if (game.MyPlayer!.ColorId != _describedColorId)
            DescribeBuildings();

        // SetMyPlayer drops the view's selection, so the kind named by the payload must be set
        // after it, and Focused last so that the prediction applies to that kind.
        View.SetMyPlayer(game.MyPlayer!);
        // The pattern needs a BuildingType as the first item. A null or empty payload, or one that
        // starts with something else, opens the panel with nothing selected.
        if (payload is [BuildingType kind, ..])
            View.SetupInitialBuilding(kind);
        Focused();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Subscribing has to precede Focused. The prediction made in SetupData raised its
        // selection before anyone listened, so this second pass is what requests places for a kind
        // preselected by the payload.
        View.BuildingSelected += OnBuildingSelected;
        PublishCommand(new GameHudBlockedUICmd());
        Focused();
    }

    protected override void OnDeactivationStarted()
    {
        // Cleared before the commands go out, so that a receiver reading it in response finds no
        // kind wanted.
        KindToPlace = null;
        PublishCommand(new UnavailableBuildingsCmd());
        PublishCommand(new GameHudUnblockedUICmd());
        View.BuildingSelected -= OnBuildingSelected;
        base.OnDeactivationStarted();
    }

    private void DescribeBuildings()
    {
        _describedColorId = game.MyPlayer!.ColorId;
        var buildings = new Dictionary<BuildingType, UIBuildingModel>();
        // Models are keyed by kind, so if two configurations share a kind the later one wins. The
        // view looks up a model for each of its buttons and throws if one is missing.
        foreach (var building in metaData.Buildings)
            buildings[building.BuildingType] = Describe(building);

        _buildModel = new UIBuildModel(buildings);
        View.Initialize(_buildModel);
    }

    private UIBuildingModel Describe(BuildingConfig building) => new()
    {
        ConfigId = building.Id,
        BuildingType = building.BuildingType,
        Resources = metaData.CostOf(building.Resources),
        Sprite = building.GetStyleByColorId(game.MyPlayer!.ColorId).Sprite,
    };

    private UIBuildPlacingPredictionModel Predict(UIBuildingModel building)
    {
        // Looks at payment alone; free places are checked later by the controller. A piece without
        // a cost passes, since All is true for an empty list. With a price of 2 of one card and 1
        // in hand the test fails, and the full 2, not the missing 1, goes into the trade question.
        if (building.Resources.All(card => game.MyPlayer!.GetResource(card.Id).Amount >= card.Amount))
            return new(CanBuild: true, CanTrade: false, RequiredResources: []);

        var cost = building.Resources.ToResources();
        return new(CanBuild: false, trading.IsAutoTradePossible(game.MyPlayer!, cost), cost);
    }

    private void OnBuildingSelected(Guid configId, bool canBuild)
    {
        PlaySelectSound();
        // A kind that cannot be paid for sets this to null, so selecting it also withdraws the
        // kind wanted before. No new request follows in that case.
        KindToPlace = canBuild ? metaData.GetBuildingById(configId).BuildingType : null;
        // Sent on each selection and ahead of the new request, so it cannot arrive after the
        // answer to that request.
        PublishCommand(new UnavailableBuildingsCmd());
        if (canBuild)
            controller.GetAvailableBuildingPlace(configId).Forget();
    }

    /// <summary>
    /// A metropolis is exempt from the warning, which matters for house answers, where the kind
    /// comes from the configuration.
    /// </summary>
    private void WarnIfNone(int places, BuildingType type)
    {
        if (places == 0 && type != BuildingType.Metropolis)
            View.BuildingNotAvailable(type);
    }

    private void OpenAutoTrade(List<ResourceWithAmountModel> cost) => controller.GetAutoTradeData(cost).Forget();
}
