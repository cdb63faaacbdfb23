/*
 * Holds a fixed table that leads from a concrete view class to the three types that belong with
 * it: the view's interface, the mediator's interface and the mediator's class. The table is filled
 * once, when the static property is initialised, by one call of a generic helper per view. The
 * type constraints of that helper make the compiler check that the four types of a row fit
 * together. Only Type objects are stored, so no view or mediator is created here; a caller looks
 * up a view's class and decides what to do with the answer.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.AutoTradePopup;
using Foundation.GUI.States.Gameplay.BarbariansRaidPopup;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.CulturePopup;
using Foundation.GUI.States.Gameplay.DevCardsPopup;
using Foundation.GUI.States.Gameplay.Game.IslandExplorer;
using Foundation.GUI.States.Gameplay.Game.Raid;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Views;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Gameplay.MilitaryPopup;
using Foundation.GUI.States.Gameplay.NewGamePopup;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.GUI.States.Gameplay.ProductionChart;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.GUI.States.Gameplay.Trading;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.Login;
using Foundation.GUI.States.MainMenu;
using Foundation.GUI.States.MapEditor;

namespace Foundation.GUI;

/// <summary>
/// All three parameters are of type Type, so the compiler cannot notice two of them being swapped;
/// only their order tells them apart. Note that the mediator's interface comes before its class
/// here, while the type arguments of Row put the class first. The view's own class is not repeated
/// in the record, because it is the key under which the record is stored. Being a record, two
/// models with the same three types compare as equal.
/// </summary>
public sealed record ViewStorageModel(Type ViewInterface, Type MediatorInterface, Type MediatorType);

/// <summary>Every view of the client, by its class.</summary>
public static class ViewStorageProvider
{
    /// <summary>
    /// The key is the exact class of the view: looking up its interface, or a class derived from
    /// it, finds nothing. A view without a row still compiles and is only missed at look-up, so a
    /// new view needs its row added here. Listing the same view class twice makes the Dictionary
    /// constructor throw, which surfaces as a type initialisation error when the table is first
    /// used. The order of the rows has no effect on look-up, and nothing writes to the table after
    /// it is filled.
    /// </summary>
    public static IReadOnlyDictionary<Type, ViewStorageModel> ViewStorageModels { get; } = new Dictionary<Type, ViewStorageModel>(
    [
        Row<UIAccountDeletionPopupView, IUIAccountDeletionPopupView,
            UIAccountDeletionPopupMediator, IUIAccountDeletionPopupMediator>(),
        Row<UIAuthenticatorView, IUIAuthenticatorView, UIAuthenticatorMediator, IUIAuthenticatorMediator>(),
        Row<UIAutoTradePopupView, IUIAutoTradePopupView, UIAutoTradePopupMediator, IUIAutoTradePopupMediator>(),
        Row<UIBarbariansRaidPopupView, IUIBarbariansRaidPopupView,
            UIBarbariansRaidPopupMediator, IUIBarbariansRaidPopupMediator>(),
        Row<UIBuildPopupView, IUIBuildPopupView, UIBuildPopupMediator, IUIBuildPopupMediator>(),
        Row<UIBurgerMenuPopupView, IUIBurgerMenuPopupView, UIBurgerMenuPopupMediator, IUIBurgerMenuPopupMediator>(),
        Row<UICardChoicePopupView, IUICardChoicePopupView, UICardChoicePopupMediator, IUICardChoicePopupMediator>(),
        Row<UICardDiscardsPopupView, IUICardDiscardsPopupView, UICardDiscardsPopupMediator, IUICardDiscardsPopupMediator>(),
        Row<UICulturePopupView, IUICulturePopupView, UICulturePopupMediator, IUICulturePopupMediator>(),
        Row<UIDevCardsPopupView, IUIDevCardsPopupView, UIDevCardsPopupMediator, IUIDevCardsPopupMediator>(),
        Row<UIEmailAuthenticatorView, IUIEmailAuthenticatorView, UIEmailAuthenticatorMediator, IUIEmailAuthenticatorMediator>(),
        Row<UIGameCompletedDetailsPopupView, IUIGameCompletedDetailsPopupView,
            UIGameCompletedDetailsPopupMediator, IUIGameCompletedDetailsPopupMediator>(),
        Row<UIGameCompletedPopupView, IUIGameCompletedPopupView, UIGameCompletedPopupMediator, IUIGameCompletedPopupMediator>(),
        Row<UIGameHudView, IUIGameHudView, UIGameHudMediator, IUIGameHudMediator>(),
        Row<UIGameScreenView, IUIGameScreenView, UIGameScreenMediator, IUIGameScreenMediator>(),
        Row<UIGuestPlayerProfilePopupView, IUIGuestPlayerProfilePopupView,
            UIGuestPlayerProfilePopupMediator, IUIGuestPlayerProfilePopupMediator>(),
        Row<UIHowToPlayPopupView, IUIHowToPlayPopupView, UIHowToPlayPopupMediator, IUIHowToPlayPopupMediator>(),
        Row<UIIslandExplorerPopupView, IUIIslandExplorerPopupView,
            UIIslandExplorerPopupMediator, IUIIslandExplorerPopupMediator>(),
        Row<UIGameLobbyPlayersPopupView, IUIGameLobbyPlayersPopupView, UIGameLobbyPlayersPopupMediator,
            IUIGameLobbyPlayersPopupMediator>(),
        Row<UIGameLobbySelectMapPopupView, IUIGameLobbySelectMapPopupView, UIGameLobbySelectMapPopupMediator,
            IUIGameLobbySelectMapPopupMediator>(),
        Row<UIGameLobbySettingsPopupView, IUIGameLobbySettingsPopupView, UIGameLobbySettingsPopupMediator,
            IUIGameLobbySettingsPopupMediator>(),
        Row<UIJoinGamesPopupView, IUIJoinGamesPopupView, UIJoinGamesPopupMediator, IUIJoinGamesPopupMediator>(),
        Row<UILoadingOverlayView, IUILoadingOverlayView, UILoadingOverlayMediator, IUILoadingOverlayMediator>(),
        Row<UIMainMenuView, IUIMainMenuView, UIMainMenuMediator, IUIMainMenuMediator>(),
        Row<UIMainSettingsPopupView, IUIMainSettingsPopupView, UIMainSettingsPopupMediator, IUIMainSettingsPopupMediator>(),
        Row<UIMapEditorView, IUIMapEditorView, UIMapEditorMediator, IUIMapEditorMediator>(),
        Row<UIMapSavedPopupView, IUIMapSavedPopupView, UIMapSavedPopupMediator, IUIMapSavedPopupMediator>(),
        Row<UIMilitaryPopupView, IUIMilitaryPopupView, UIMilitaryPopupMediator, IUIMilitaryPopupMediator>(),
        Row<UIMyPlayerProfilePopupView, IUIMyPlayerProfilePopupView,
            UIMyPlayerProfilePopupMediator, IUIMyPlayerProfilePopupMediator>(),
        Row<UIMyGamesPopupView, IUIMyGamesPopupView, UIMyGamesPopupMediator, IUIMyGamesPopupMediator>(),
        Row<UINewGamePopupView, IUINewGamePopupView, UINewGamePopupMediator, IUINewGamePopupMediator>(),
        Row<UIOtherPlayerProfilePopupView, IUIOtherPlayerProfilePopupView,
            UIOtherPlayerProfilePopupMediator, IUIOtherPlayerProfilePopupMediator>(),
        Row<UIPlayerProfileHistoryPopupView, IUIPlayerProfileHistoryPopupView,
            UIPlayerProfileHistoryPopupMediator, IUIPlayerProfileHistoryPopupMediator>(),
        Row<UIPlayerProfileMapsPopupView, IUIPlayerProfileMapsPopupView,
            UIPlayerProfileMapsPopupMediator, IUIPlayerProfileMapsPopupMediator>(),
        Row<UIPlayerRaidSelectionView, IUIPlayerRaidSelectionView,
            UIPlayerRaidSelectionMediator, IUIPlayerRaidSelectionMediator>(),
        Row<UIPopupView, IUIPopupView, UIPopupMediator, IUIPopupMediator>(),
        Row<UIProductionChartView, IUIProductionChartView, UIProductionChartMediator, IUIProductionChartMediator>(),
        Row<UIRulesPopupView, IUIRulesPopupView, UIRulesPopupMediator, IUIRulesPopupMediator>(),
        Row<UITradingView, IUITradingView, UITradingMediator, IUITradingMediator>(),
    ]);

    /// <summary>
    /// The constraints are what keep a row consistent: the view must implement the interface named
    /// beside it, and the mediator must derive from UIMediator of that same view interface, so
    /// pairing a view with another view's mediator does not compile. The type arguments are then
    /// reordered for the model. For example, the row of UIPopupView gets the key UIPopupView and a
    /// model of IUIPopupView, IUIPopupMediator and UIPopupMediator, in that order. Loosening a
    /// constraint would move such a mistake from compile time to run time.
    /// </summary>
    private static KeyValuePair<Type, ViewStorageModel> Row<TView, TViewInterface, TMediator, TMediatorInterface>()
        where TView : UIView, TViewInterface
        where TViewInterface : class, IUIView
        where TMediator : UIMediator<TViewInterface>, TMediatorInterface
        where TMediatorInterface : IUIMediator =>
        new(typeof(TView), new(typeof(TViewInterface), typeof(TMediatorInterface), typeof(TMediator)));
}
