/*
 * Assembles the game screen from one map display and the popups, hints and picker that work on it.
 * The constructor creates the parts, the two Initialize overloads prepare them and connect their
 * answers, and Setup then clears what an earlier match left and loads the new map. Placing and
 * removing pieces is passed on to the map display. MyPlayerRoundComplete ends whatever pick or
 * question is open, both at the end of the player's round and when the screen hides.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.CulturePopup;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Foundation.Services.Localization;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The board, and the questions and hints through which the player picks on it.</summary>
public sealed partial class UIGameScreenView : UIScreenView, IUIGameScreenView
{
    public UIGameScreenView()
    {
        _confirmBuildingPopupView = new(MapDisplay);
        _chooseRoadOrBridgePopup = new(MapDisplay);
        _heatMapPanel = BoardHint.InCorner(new UIHeatMapPanel(_heatMapInfoText));
        _confirmRaidPopupView = new(MapDisplay, LocalizationProvider.GetGameString("board_raid_confirm"));
        _confirmUnRaidPopupView = new(MapDisplay, LocalizationProvider.GetGameString("board_unraid_confirm"));
        // The hints get the public cancel methods, so a tap on one takes the pick down and also
        // leads to the HUD being unblocked.
        _cancelPreviewRaid = BoardHint.CancelControl(OnHidePreviewRaid);
        _cancelPreviewUnraid = BoardHint.CancelControl(OnHidePreviewUnraid);
        _bishopDevCardView = new BoardHint("hud/cards", onCancel: null) { Name = "BishopPick" }
            .Saying(LocalizationProvider.GetDevCardString("bishop_name"));
        Picker = new(MapDisplay);
    }

    public UIMapDisplayGame MapDisplay { get; } = new UIMapDisplayGame().Named("Board").Filling();

    public BoardPicker Picker { get; }

    /// <summary>
    /// Null until the first Setup.
    /// </summary>
    public UIGameScreenData? Data { get; private set; }

    public Node ConfirmBuildingPopupTransform => _confirmBuildingPopupView;

    // The popups set up their own buttons.
    protected override IEnumerable<Node> AnimationButtons => [];

    public override void Initialize()
    {
        base.Initialize();
        MapDisplay.Initialize();
        MapDisplay.Underlay.Add(_confirmBackground);
        _heatMapPanel.Initialize(MapDisplay.GradientColors);
    }

    public void Initialize(Sprite roadSprite, Sprite bridgeSprite, IReadOnlyDictionary<int, Color> tileTextColors)
    {
        // Both popups share the same two handlers, so choosing a road or a bridge counts as the
        // confirmation and no second question follows.
        _chooseRoadOrBridgePopup.Initialize(roadSprite, bridgeSprite, OnBuildingConfirmed, OnBuildingCanceled);
        _confirmBuildingPopupView.Initialize(OnBuildingConfirmed, OnBuildingCanceled);
        _confirmRaidPopupView.Close();
        _confirmUnRaidPopupView.Close();
        MapDisplay.Initialize(tileTextColors);
    }

    public void Setup(UIGameScreenData data)
    {
        Data = data;
        _confirmBackground.Active = false;
        // Besides the previews this closes an open question and releases input if it was blocked.
        RemovePreviews();
        MapDisplay.PlayerCanPlaceBuildings(false);
        // Without exceptions given, every raid marker goes.
        MapDisplay.RemoveAllRaids();
        MapDisplay.Setup(OnHexClicked);
        MapDisplay.SetupMapData(data);
        MapDisplay.RemoveAllUnraids();
    }

    /// <summary>A tap on a hex itself asks nothing of the player here.</summary>
    public void OnHexClicked(Guid id)
    {
    }

    public void PlaceBuilding(UIBuildingModel building) => MapDisplay.PlaceBuilding(building);

    public void PlaceRoad(UIBuildingModel road) => MapDisplay.PlaceRoad(road);

    public void PlaceBridge(UIBuildingModel road) => MapDisplay.PlaceBridge(road);

    public void RemoveBuilding(NodeCoordinateModel nodeCoordinate, BuildingType buildingType) =>
        MapDisplay.RemoveBuilding(nodeCoordinate, buildingType);

    public void SetMetropolisCulture(Guid buildingId, TessavenCultureType cultureType)
    {
        // A culture type without a track leaves the metropolis as it is.
        if (CultureTrack.All.FirstOrDefault(track => track.Type == cultureType) is { Emblem: var emblem })
            MapDisplay.SetMetropolisCulture(buildingId, emblem);
    }

    public void MyPlayerRoundComplete()
    {
        RemovePreviews();
        // This raises RaidCanceled even if no raid pick is open, which makes the mediator unblock
        // the HUD. The next call drops the cancel callback of a removal pick without running it,
        // so the HUD is given back here for both kinds of pick.
        HidePreviewRaid(force: true);
        HidePreviewUnraid(force: true);
        EndOffer();
        _bishopDevCardView.Close(forced: false);
        Picker.Cancel();
    }

    /// <summary>
    /// The building confirmation is listed here too, though the mediator's CreateView then adds it
    /// to the popup layer.
    /// </summary>
    protected override Node Build() => new Node
    {
        MapDisplay,
        _heatMapPanel, _metropolisBuildPopupView, _cancelPreviewRaid, _cancelPreviewUnraid, _bishopDevCardView,
        _chooseRoadOrBridgePopup, _confirmBuildingPopupView, _confirmRaidPopupView, _confirmUnRaidPopupView, Picker,
    }.Filling().Skinned(BoardTheme.Sea);

    // The building confirmation lives in the layer of the popups, and would outstay the screen. The mediator has stopped
    // listening by then, so nothing is told of the picks that end with it.
    protected override void OnHideStarted()
    {
        base.OnHideStarted();
        MyPlayerRoundComplete();
    }
}
