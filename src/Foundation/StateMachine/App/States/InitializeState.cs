/*
 * Starts the client: entering sets up the debug tools and the server address, then shows the
 * loading overlay, whose callback begins the login attempt. The outcome of the loading comes back
 * as a command on the bus. The base class answers it by entering the main menu or the login
 * screen.
 */
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application;
using Foundation.GUI;
using Foundation.GUI.States.Loading;
using Foundation.Server.Api;
using Foundation.StateMachine.Core;
using Foundation.Tweaks;
using Tessaven.Platform.Loop;

namespace Foundation.StateMachine.App.States;

/// <summary>Tries the stored login behind the loading overlay, and waits for the loading that follows a login.</summary>
public sealed class InitializeState(
    ICommandsProvider commands,
    IAppStateMachine machine,
    IViewService views,
    BuildEnvironment environment,
    ApplicationTasksProvider tasks,
    IAudioController audio,
    FrameLoop loop,
    ITweakController tweaks) : LoginAwareState(commands, machine, views), IInitializeState
{
    public override void OnEnter(IPayload? payload)
    {
        tweaks.Initialize();
        Url.SetInfo(environment.ServerConfiguration.ServerUrl, environment.ServerConfiguration.ApiVersion);
        // On the bus before the login starts, so that the commands which end the loading find a
        // receiver.
        Listen();
        audio.PlayMusic(AudioClipKeys.MusicMainTheme);
        Views.ShowView<IUILoadingOverlayMediator>(() => TryLogin().Forget());
    }

    private async Task TryLogin()
    {
        await loop.NextFrame();
        tasks.TryLoginPlayer();
    }
}
