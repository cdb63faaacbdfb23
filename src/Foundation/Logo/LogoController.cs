using Essentials.Utils;
using Foundation.Application;
using Foundation.Domain.Login;
using Foundation.GUI.Core.Screens;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.Logo;

/// <summary>Shows the logo while the application is loaded, installed and launched behind it.</summary>
public sealed class LogoController(Stage stage)
{
    private readonly Node _scene = new MenuBackdrop { new Image("brand/logo", 900, 500) }.Named(SceneId.Logo);

    public void Start(Func<Task<ApplicationContext>> loadApplication)
    {
        stage.Root.Add(_scene);
        StartLoading(loadApplication).Forget();
    }

    public void ShowFailure(string reason)
    {
        _scene.Destroy();
        stage.Root.Add(new MenuBackdrop { FailureDialog(reason) });
    }

    private async Task StartLoading(Func<Task<ApplicationContext>> loadApplication)
    {
        try
        {
            // Without the sign-in service nobody can log in, so start-up goes no further.
            await FirebaseService.InitializeFirebase();
            var loading = loadApplication();

            // The logo is on screen before the work that holds up the main thread.
            await stage.Loop.DelayFrames(2);
            StartApplication(await loading);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void StartApplication(ApplicationContext context)
    {
        var application = new ApplicationController(context);
        context.StartFailed += Fail;
        application.Install();
        application.Launch(onLaunched: _scene.Destroy);
    }

    private void Fail(Exception exception)
    {
        PlatformLog.Exception(exception);
        ShowFailure(exception.Message);
    }

    private Dialog FailureDialog(string reason) => new(ErrorsText("start_failed"), stage.Loop.Quit)
    {
        new Label(ErrorsText("start_failed_details")),
        new Label(reason, TextStyles.Muted).UserText(maxLines: 8),
        new Footer { new Button("Quit", ErrorsText("start_failed_quit"), stage.Loop.Quit, ButtonStyles.Primary) },
    };

    // Start-up can fail before the string tables are loaded, so the dialog looks its texts up when it is drawn.
    private static LocalizedText ErrorsText(string key) => new(nameof(StringTableType.Errors), key);
}
