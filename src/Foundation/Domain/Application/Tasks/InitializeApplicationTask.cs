/*
 * Prepares the application at its start: it logs the build, sets up the screen and the input, and
 * initializes the services one after another. Execute ends with MarkAsComplete, and the override
 * of Complete publishes ApplicationInitializedCmd.
 */
using Essentials.Utils;
using Foundation.Audio;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.GUI;
using Foundation.Hubs;
using Foundation.Logger.Core;
using Foundation.Server;
using Foundation.StateMachine;
using Foundation.Tweaks;
using Tessaven.Platform.Input;

namespace Foundation.Domain.Application.Tasks;

public sealed class InitializeApplicationTask(
    IServerController server,
    IViewService views,
    IAppStateMachine machine,
    ITweakController tweaks,
    ILobbyRepository lobby,
    IMultiplayerHub hub,
    IAudioController audio,
    RawInput input) : BaseApplicationTask
{
    private const int BannerLines = 3;
    private const int BannerWidth = 76;

    public override void Execute()
    {
        base.Execute();
        LogBanner();
        ApplicationUtility.SetTargetFramerate(BuildEnvironment.ClientConfiguration.TargetFrameRate);
        ApplicationUtility.SetScreenNeverSleep();
        // TouchInput measures a pinch between two simultaneous touches and reports 0 for fewer, so
        // pinching relies on this.
        input.IsMultiTouchEnabled = true;

        // The calls run strictly in this order, and an exception in one skips the rest.
        audio.Initialize();
        audio.LoadSettings();
        views.Initialize();
        server.Initialize();
        machine.Initialize();
        tweaks.Initialize();
        lobby.Initialize();
        hub.Initialize();
        // Reached only when the calls above have returned without an exception, so a failed start
        // is not marked as complete here.
        MarkAsComplete();
    }

    protected override void Complete()
    {
        base.Complete();
        PublishCommand(new ApplicationInitializedCmd());
    }

    private void LogBanner()
    {
        // Draws three rows of 76 dashes, which make a new start easy to find in the log.
        for (var line = 0; line < BannerLines; line++)
            Log(new string('-', BannerWidth));
        Log($"Log File Name: {LogUtility.LogFileName}");
        Log($"Build Environment: {BuildEnvironment.Type}");
        Log($"Build Version: {BuildEnvironment.ClientConfiguration.GetFullVersion()}");
    }
}
