/*
 * Configures which class serves each of the client's top-level states, and asks for confirmation
 * before quitting. The installer registers one shared instance. Initialize in the base class fills
 * the table once through SetConfigurations, and must run before the first Enter, which throws for
 * an interface without an entry. Enter builds a new state object each time.
 */
using Foundation.Common.DI;
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.Services.Localization;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using Foundation.StateMachine.Core;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.StateMachine;

public sealed class AppStateMachine(IServiceProvider services, IViewService views, FrameLoop loop)
    : BaseStateMachine(services), IAppStateMachine
{
    public void Quit() => views.ShowView<IUIPopupMediator>(payload: new UIPopupModel
    {
        Title = LocalizationProvider.GetMainMenuString("exit_title"),
        Message = LocalizationProvider.GetMainMenuString("exit_message"),
        CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Confirm | UIPopupCompletionType.Cancel,
        ResultHandler = OnConfirmExit,
    });

    /// <summary>
    /// A new state needs its line here; adding the same interface twice throws.
    /// </summary>
    protected override void SetConfigurations()
    {
        Add<IInitializeState, InitializeState>();
        Add<IMainMenuState, MainMenuState>();
        Add<IRegisterState, RegisterState>();
        Add<IGameState, GameState>();
    }

    private void OnConfirmExit(bool isConfirmed)
    {
        if (isConfirmed)
            loop.RequestQuit();
    }
}

public sealed class StateMachineInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<IAppStateMachine, AppStateMachine>();
}
