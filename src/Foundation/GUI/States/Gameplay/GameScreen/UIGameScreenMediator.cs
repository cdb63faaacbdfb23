/*
 * Binds the game screen's view to the match. SetupData fills the board from the map service,
 * OnActivationCompleted hooks up the view, the board and the dice events, and
 * OnDeactivationStarted undoes those hooks. In between, received commands change the board, while
 * taps on nodes and edges open the build popup with a fitting piece preselected. The HUD is
 * blocked and unblocked by published commands, and the camera is held still while the view reports
 * blocked input.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Foundation.Services;
using SharedMetaModule.Enums;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>
/// Carries nothing of its own; SetupData takes the map from the services instead.
/// </summary>
public sealed class UIGameScreenPayload : UIViewPayload;

/// <summary>Turns the player's taps on the board into actions, and what happens in the match into changes on the board.</summary>
public sealed partial class UIGameScreenMediator(
    IGameController gameController,
    IGameMetaDataService metaData,
    IClientGameService gameService,
    IGameMapService mapService,
    IGameplayFocusController camera) : UIMediator<IUIGameScreenView>, IUIGameScreenMediator,
    ICommandReceiver<PlayerRoundUICmd>,
    ICommandReceiver<MyPlayerRoundCompleteUICmd>,
    ICommandReceiver<BuildingPlacedCmd>,
    ICommandReceiver<AvailableHousesCmd>,
    ICommandReceiver<AvailableRoadsCmd>,
    ICommandReceiver<AvailableBridgesCmd>,
    ICommandReceiver<AvailableRoadsAndBridgesCmd>,
    ICommandReceiver<UnavailableBuildingsCmd>,
    ICommandReceiver<RoadPlacedCmd>,
    ICommandReceiver<BridgePlacedCmd>,
    ICommandReceiver<ActivateMapCmd>,
    ICommandReceiver<AvailableRaidPlacesCmd>,
    ICommandReceiver<PlayerRemoveRaidCmd>,
    ICommandReceiver<PlayerPlaceRaidCmd>,
    ICommandReceiver<RazeCityCmd>,
    ICommandReceiver<PlayerRaidedPlacesCmd>,
    ICommandReceiver<PlayerRaidSelectConfirmationCmd>,
    ICommandReceiver<AvailableWallsCmd>,
    ICommandReceiver<BuildingRemovedCmd>,
    ICommandReceiver<PlaceImmunityUICmd>,
    // What the engine tells of a rejoin and of the cards' effects, which it sends no event for.
    ICommandReceiver<MetropolisAddedCmd>,
    ICommandReceiver<RoadRemovedUICmd>,
    ICommandReceiver<HexNumbersSwappedUICmd>,
    ICommandReceiver<SiegePlacedUICmd>
{
    public override UIViewGroup Group => UIViewGroup.Screen;

    public override bool IsStacked => false;

    private UIMapDisplayGame Board => View.MapDisplay;

    public void OnCommandReceived(PlayerRoundUICmd command)
    {
        // The turn limit may have placed the last piece of the setup for the very player who now begins.
        if (command.Type == RoundType.Move)
            View.RemovePreviews();
        // Shuts the building places at the start of a round; OnDicesThrown opens them again if the
        // player may then act.
        Board.PlayerCanPlaceBuildings(false);
    }

    public void OnCommandReceived(MyPlayerRoundCompleteUICmd command) => View.MyPlayerRoundComplete();

    public void OnCommandReceived(ActivateMapCmd command) => camera.SetActive(command.IsActive);

    protected override void CreateView()
    {
        base.CreateView();
        ViewManager.AddViewToLayout(View.ConfirmBuildingPopupTransform, UIViewGroup.Popup);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // GetTileConfig and GetPortConfig look their content up through this property. The setter
        // stores it with the current frame loop, so it must run on the loop that later reads it.
        UIHexModelExtension.GameMetaDataService = metaData;
    }

    protected override void SetupData(object?[] payload)
    {
        // Initialize comes before Setup because it hands the map display its number colours and
        // the popups their handlers, while Setup already rebuilds the hexes and closes popups.
        View.Initialize(
            MySprite(BuildingType.Road), MySprite(BuildingType.Bridge), metaData.TileTextColorsConfig.ByNumber());
        View.Setup(new() { Map = mapService.MapModel, Nodes = mapService.Nodes });
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Each handler added here is removed in OnDeactivationStarted. A new one needs its line in
        // both places, or it would go on reacting for a closed screen and run twice after the next
        // activation.
        gameService.DicesThrownReset += OnDicesResetThrown;
        gameService.DicesThrowComplete += OnDicesThrown;
        View.BuildingPlacedConfirmed += OnBuildingPlacedConfirmed;
        View.RaidPlaced += OnRaidPlaced;
        View.RaidCanceled += OnRaidCanceled;
        Board.RoadPlaceClicked += OnRoadPlaceClicked;
        Board.NodeClicked += OnNodeClicked;
        View.InputBlocked += BlockInput;
        ViewManager.ShowView<IUIGameHudMediator>();
        camera.SetControlElement(Board.MapContent);
        camera.AddElementToShake(Board);
        camera.ChangeFocus(GameFocusStateType.Reset);

        // A match left while a question held the camera still would leave the next one's board fixed.
        camera.SetActive(true);
    }

    protected override void OnDeactivationStarted()
    {
        gameService.DicesThrownReset -= OnDicesResetThrown;
        gameService.DicesThrowComplete -= OnDicesThrown;
        View.BuildingPlacedConfirmed -= OnBuildingPlacedConfirmed;
        View.RaidPlaced -= OnRaidPlaced;
        View.RaidCanceled -= OnRaidCanceled;
        Board.RoadPlaceClicked -= OnRoadPlaceClicked;
        Board.NodeClicked -= OnNodeClicked;
        View.InputBlocked -= BlockInput;
        ViewManager.HideView<IUIGameHudMediator>();
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// MyPlayer must be known by now, since the sprite is picked by that player's colour.
    /// </summary>
    private Sprite MySprite(BuildingType type) =>
        metaData.GetBuildingByType(type).GetStyleByColorId(gameService.MyPlayer!.ColorId).Sprite;

    // An earlier pick unblocks the HUD as it ends, so it must end first.
    private void BeginPick()
    {
        View.CancelPicks();
        PublishCommand(new GameHudBlockedUICmd());
    }

    private void UnblockHud() => PublishCommand(new GameHudUnblockedUICmd());

    private void BlockInput(bool isBlocked) => camera.SetActive(!isBlocked);

    private void OnDicesThrown() => Board.PlayerCanPlaceBuildings(gameService.CanDoMoveAction);

    private void OnNodeClicked(NodeCoordinateModel coordinates)
    {
        // Only the player's own buildings are searched, so an opponent's building counts as none.
        var mine = gameService.MyPlayer!.Buildings.Find(building => building.NodeCoordinate == coordinates);
        // The cast to a nullable type lets a missing building fall through to the default. An own
        // village preselects City, an own city CityWall, and an empty node or a building of
        // another type Village.
        ShowBuildPopup((BuildingType?)mine?.BuildingType switch
        {
            BuildingType.Village => BuildingType.City,
            BuildingType.City => BuildingType.CityWall,
            _ => BuildingType.Village,
        });
    }

    private void OnRoadPlaceClicked(RoadCoordinateModel coordinates)
    {
        // Finds the hexes on both sides of the edge, which are those that its two ends share. If
        // Node1 touches A, B and C, and Node2 touches B, C and D, the sides are B and C. One side
        // with an empty tile id is enough to preselect Bridge, and without a shared hex no popup
        // opens.
        var sides = coordinates.Node1.HexIds.Where(coordinates.Node2.Touches).Select(Board.MapModel.GetHexById).ToList();
        if (sides.Count > 0)
            ShowBuildPopup(sides.Exists(hex => hex.TileConfigId == Guid.Empty) ? BuildingType.Bridge : BuildingType.Road);
    }

    private void ShowBuildPopup(BuildingType preselected) => ViewManager.ShowView<IUIBuildPopupMediator>(payload: preselected);

    /// <summary>
    /// The camera is moved only in another player's round, so that it does not pull away from what
    /// the player is doing. A place that was not found passes a null position on.
    /// </summary>
    private void ChangeGameplayAutoFocusForOpponent(Node? place, GameAutoFocusType type)
    {
        if (!gameService.IsMyPlayerRound)
            camera.ChangeAutoFocus(place?.WorldPosition, type);
    }
}
