using Essentials.Utils;
using Foundation.Audio;
using Foundation.Common.Notices;
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.GUI;
using Foundation.Hubs;
using Foundation.Logger;
using Foundation.Server;
using Foundation.StateMachine;
using Foundation.Tweaks;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;

namespace Foundation.Domain.Application.Tasks;

public sealed class InitializeApplicationTask(
    IAudioController audio,
    IViewService views,
    IServerController server,
    IAppStateMachine machine,
    ILobbyRepository lobby,
    IMultiplayerHub hub,
    PlayerNotices notices,
    RawInput input,
    ITweakController tweaks) : BaseApplicationTask
{
    private const int BannerLines = 3;
    private const int BannerWidth = 76;

    public override void Execute()
    {
        base.Execute();
        LogBanner();
        ApplicationUtility.SetTargetFramerate(BuildEnvironment.ClientConfiguration.TargetFrameRate);
        ApplicationUtility.SetScreenNeverSleep();
        input.IsMultiTouchEnabled = true;

        audio.Initialize();
        audio.LoadSettings();
        views.Initialize();
        InitializeOrReport(server.Initialize);
        machine.Initialize();
        tweaks.Initialize();
        InitializeOrReport(lobby.Initialize);
        InitializeOrReport(hub.Initialize);
        MarkAsComplete();
    }

    protected override void Complete()
    {
        base.Complete();
        PublishCommand(new ApplicationInitializedCmd());
    }

    /// <summary>For a service without which the player can still reach the login screen.</summary>
    private void InitializeOrReport(Action initialize)
    {
        try
        {
            initialize();
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
            notices.Post(Notice.OnlinePlayUnavailable);
        }
    }

    private void LogBanner()
    {
        for (var line = 0; line < BannerLines; line++)
            Log(new string('-', BannerWidth));
        Log($"Log File Name: {LogUtility.Settings.LogFileName}");
        Log($"Build Environment: {BuildEnvironment.Type}");
        Log($"Build Version: {BuildEnvironment.ClientConfiguration.GetFullVersion()}");
    }
}
