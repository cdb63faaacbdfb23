/*
 * Checks how the game starts: the first time, again on the same device, with a broken service,
 * after a failed loading, and how it quits. Tests of a running game use HeadlessGame; the one for
 * broken services builds host, context and logo itself, because there the start never gets as far
 * as a game. The failures come from the small classes at the end, which are put into the container
 * or the platform in place of the real services.
 */
using System.Reflection;
using Essentials.Utils;
using Foundation.Application;
using Foundation.Audio;
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Foundation.Domain.Application;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Lobby;
using Foundation.Domain.Settings;
using Foundation.GUI.States.Login;
using Foundation.Logo;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Headless;
using Tessaven.Platform.SignIn;
using Tessaven.Platform.Storage;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Application;

/// <summary>
/// Shares its collection with DamagedDataTests, so the two do not switch the language at the same
/// time.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class StartUpTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private GameSetup SameDevice => new() { DataPath = _folder.Path };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_first_start_goes_from_the_logo_to_the_login_and_through_the_loading_to_the_menu()
    {
        await using var game = await HeadlessGame.Start();
        Assert.IsAssignableFrom<IInitializeState>(game.State);
        Assert.False(game.Host.IsShown(SceneId.Logo));
        Assert.True(game.Get<IAudioController>() is { IsMusicEnabled: true, IsSoundEnabled: true });
        // Listening starts before the login, since the loading that follows reports its first
        // step, 0, straight away.
        var progress = game.Heard<ApplicationLoadingUpdatedCmd>();

        await game.LogInAsGuest();

        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], progress.Select(step => step.Progress));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_second_start_logs_in_again_with_the_stored_settings_and_is_counted()
    {
        DateTime firstStart;
        // The first game is disposed at the end of this block, before the second opens the same
        // folder.
        await using (var first = await HeadlessGame.StartAtMainMenu(SameDevice))
        {
            firstStart = first.Get<IApplicationRepository>().GetApplication().FirstStartTime;
            first.Do<ISettingsRepository>(settings => settings.UpdateMusic(false));
            first.Do<ISettingsRepository>(settings => settings.UpdateLanguageCode("de"));
        }

        await using var game = await HeadlessGame.Start(SameDevice);

        // The menu is there right after the start, with no login step in the test, so the stored
        // sign-in was used.
        Assert.IsAssignableFrom<IMainMenuState>(game.State);
        Assert.True(game.Get<IAudioController>() is { IsMusicEnabled: false, IsSoundEnabled: true });
        Assert.Equal("de", game.Host.Platform.Localizer.SelectedLocale.Code);
        // Only the two properties of the expected object are compared. The start time has to be
        // that of the first run, while the number has grown to 2.
        Assert.Equivalent(
            new { StartNumber = 2, FirstStartTime = firstStart }, game.Get<IApplicationRepository>().GetApplication());
    }

    [Theory]
    [InlineData(typeof(IIdentityService))]
    [InlineData(typeof(IApplicationRepository))]
    [InlineData(typeof(ILobbyRepository))]
    public void A_start_that_cannot_go_on_says_why_in_place_of_the_logo_and_offers_to_quit(Type broken)
    {
        using var host = new HeadlessHost();
        var environment = BuildEnvironmentSetup.Load(host.Platform.Assets, _folder.Path).GetBuildEnvironment();
        // The sign-in service is the device's, behind the platform; the others are the container's.
        if (broken == typeof(IIdentityService))
            host.Platform.Identity = DispatchProxy.Create<IIdentityService, Broken>();
        // Built before the logo starts. The broken service does no harm yet, as a proxy throws
        // only when one of its members is called.
        using var context =
            new ApplicationContext(new ApplicationSceneInstaller(host.Stage, environment), new Breaks(broken));

        // The logo receives a finished context, so what fails here is the start that runs on it.
        host.Run(() => new LogoController(host.Stage).Start(() => Task.FromResult(context)));
        host.Advance(1);

        Assert.False(host.IsShown(SceneId.Logo));
        // The text of the exception itself must reach the screen.
        Assert.Contains("Broken.", host.Texts);
        host.Click("Quit");
        Assert.True(host.Loop.HasQuit);
    }

    [Fact]
    public async Task A_failed_loading_returns_to_the_login_screen_from_which_the_next_try_works()
    {
        // Registered as a singleton so that the count of calls lasts from the first try to the
        // second; a fresh instance per request would fail each time.
        await using var game = await HeadlessGame.Start(new GameSetup
        {
            Replace = services => services.AddSingleton<IGameMetaConfigService, FailsOnce>(),
        });

        await game.Click("Guest");
        await game.Acknowledge("could not be loaded");

        Assert.True(game.IsShown<IUIAuthenticatorMediator>());
        // The same game, without a restart, has to reach the menu now.
        await game.LogInAsGuest();
    }

    [Theory]
    [InlineData("Confirm", true)]
    [InlineData("Cancel", false)]
    public async Task The_game_quits_only_when_the_player_confirms(string answer, bool hasQuit)
    {
        await using var game = await HeadlessGame.Start();
        // Quit only opens the question; the loop ends or goes on depending on the button clicked
        // next.
        game.Do<IAppStateMachine>(machine => machine.Quit());
        await game.Settle();

        await game.Click(answer);

        Assert.Equal(hasQuit, game.Host.Loop.HasQuit);
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must not be sealed and needs
    /// a constructor without parameters.
    /// </summary>
    public class Broken : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => throw new IOException("Broken.");
    }

    private sealed class Breaks(Type service) : IInstaller
    {
        /// <summary>
        /// The service type is known only at run time, hence the Create overload that takes types.
        /// The proxy is made here without error and fails on its first use.
        /// </summary>
        public void InstallBindings(IServiceCollection services) =>
            services.AddSingleton(service, DispatchProxy.Create(service, typeof(Broken)));
    }

    private sealed class FailsOnce : IGameMetaConfigService
    {
        private int _calls;

        public void Init(Action? initCompleted)
        {
            // The first call throws before the callback, so that loading never completes; from the
            // second call on the callback runs at once.
            if (_calls++ == 0)
                throw new IOException("Not now.");
            initCompleted?.Invoke();
        }
    }
}
