using Foundation.Audio;
using Foundation.Domain.Lobby;
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.States.Loading;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States.Game;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>What the pages of a lobby do alike: turn to one another, close when the lobby ends, enter its match.</summary>
internal static class LobbyPages
{
    /// <summary>The map may be changed unless the payload begins with a false flag.</summary>
    public static bool CanChangeMap(object?[] payload) => payload is not [false, ..];

    /// <summary>Shows the other page; the page that asked hides once that has appeared.</summary>
    public static void TurnTo<TPage, TOtherPage>(this IUIViewManager views, params object?[] payload)
        where TPage : IUIMediator where TOtherPage : IUIMediator =>
        views.ShowView<TOtherPage>(() => views.HideView<TPage>(), payload);

    /// <summary>Drops the lobby and hides the page.</summary>
    public static void CloseLobbyPage<TPage>(this IUIViewManager views, ILobbyRepository lobby) where TPage : IUIMediator
    {
        lobby.ResetLobby();
        views.HideView<TPage>();
    }

    /// <summary>Takes the player into the lobby's match on the game server, behind the loading overlay.</summary>
    public static void EnterMatch(
        this IUIViewManager views, ILobbyRepository lobby, IAppStateMachine machine, IAudioController audio)
    {
        // The lobby and the match both announce it, and two pages hear it while one turns into the other.
        if (machine.CurrentState is IGameState)
            return;

        var payload = new GameStatePayload(GameConnectionType.Server);
        lobby.ResetLobby();
        machine.Enter<IGameState>(payload);
        audio.PlayMusic(AudioClipKeys.MusicGameplayTheme, continueIfEquals: false);
        views.ShowView<IUILoadingOverlayMediator>(() => HideMenusAsync(views, machine).Forget());
    }

    private static async Task HideMenusAsync(IUIViewManager views, IAppStateMachine machine)
    {
        await FrameLoop.Current.NextFrame();
        if (machine.CurrentState is IGameState)
            views.HideMenus();
    }
}
