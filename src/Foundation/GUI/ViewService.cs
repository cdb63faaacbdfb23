/*
 * Gives the program one place to open and close views, passing requests on to the view manager,
 * and opens popups when certain commands arrive. Initialize prepares the manager and registers
 * this object as a receiver; from then on commands reach the OnCommandReceived overloads, most of
 * which put the command's data into the payload of the matching mediator. Show and get calls go
 * through without a check, while hide calls before Initialize are dropped.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.AutoTradePopup;
using Foundation.GUI.States.Gameplay.Game.IslandExplorer;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.MapEditor;
using Foundation.LocalStorage;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI;

/// <summary>Also opens and closes the popups that answer to commands rather than to another view.</summary>
public sealed class ViewService(ICommandsProvider commands, IUIViewManager viewManager, Lazy<IClientGameService> clientGameService)
    : BaseLocalController(commands), IViewService,
    ICommandReceiver<GameCompleteCmd>,
    ICommandReceiver<IslandExploredCmd>,
    ICommandReceiver<AutoTradeDataCmd>,
    ICommandReceiver<MyPlayerRoundCompleteUICmd>,
    ICommandReceiver<SaveMapSuccessCmd>
{
    private readonly ICommandsProvider _commands = commands;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // A second registration could deliver each command twice and open its popup twice.
        if (IsInitialized)
            return;

        viewManager.Initialize();
        _commands.AddReceiver(this);
        IsInitialized = true;
    }

    public TMediator GetView<TMediator>() where TMediator : IUIMediator => viewManager.GetView<TMediator>();

    public void ShowView<TMediator>(Action? onShowComplete = null, params object?[] payload) where TMediator : IUIMediator =>
        viewManager.ShowView<TMediator>(onShowComplete, payload);

    public void HideView<TMediator>(Action? onHideComplete = null, bool forced = false) where TMediator : IUIMediator
    {
        // A call before Initialize is dropped along with its callback: onHideComplete does not
        // run.
        if (IsInitialized)
            viewManager.HideView<TMediator>(onHideComplete, forced);
    }

    public void HideAllStackedViews(Action? onComplete = null)
    {
        if (IsInitialized)
            viewManager.HideAllStackedViews(onComplete);
    }

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(GameCompleteCmd command)
    {
        if (!FrameLoop.Current.HasQuit)
            ShowView<IUIGameCompletedPopupMediator>(payload: command.Stats);
    }

    public void OnCommandReceived(IslandExploredCmd command)
    {
        // The command can concern another player, and only the local player's own exploration
        // opens the popup. Reading Value here resolves the game service on first use, not when
        // this object is made.
        if (command.PlayerId == clientGameService.Value.MyPlayerId)
            ShowView<IUIIslandExplorerPopupMediator>(payload: command.PlayerId);
    }

    /// <summary>
    /// The details become the first payload element, which UIMapSavedPopupMediator looks for. No
    /// check is made that the editor is still open.
    /// </summary>
    public void OnCommandReceived(SaveMapSuccessCmd command) => ShowView<IUIMapSavedPopupMediator>(payload: command.MapDetails);

    public void OnCommandReceived(AutoTradeDataCmd command) => ShowView<IUIAutoTradePopupMediator>(
        payload: new AutoTradePossibilities { MissingResources = command.MissingResources, TradeOptions = command.Options });

    public void OnCommandReceived(MyPlayerRoundCompleteUICmd command) => viewManager.HideAllStackedViews();
}
