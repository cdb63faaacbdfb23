using Foundation.Audio;
using Foundation.BuildSetup;
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Foundation.Common.Tasks;
using Foundation.Game;
using Foundation.GUI.DI;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Foundation.Logger;
using Foundation.Logger.Configurations;
using Foundation.Services;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Scene;

namespace Foundation.Application;

/// <summary>
/// Installs a whole client on a stage: what it takes from its host, its services and its screens. The host chooses the
/// environment, which becomes the default of the client's setup.
/// </summary>
public sealed class ApplicationSceneInstaller(Stage stage, BuildEnvironment environment) : IInstaller
{
    private readonly BuildEnvironmentSetup _setup = new([environment], environment.Type);

    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton(new Random())
        .AddSingleton(new MatchChance(new Random()))
        .Install(new PlatformInstaller(stage.Platform))
        .Install(new BuildInstaller(_setup))
        .Install(new LogInstaller(stage.Loop, _setup, LogGroupsSettingsConfiguration.Load(stage.Platform.Assets)))
        .Install<ApplicationInstaller>()
        .Install<AudioInstaller>()
        .Install<RoutineInstaller>()
        .Install<MetaDataInstaller>()
        .Install<GameplayFocusInstaller>()
        .Install<UIInstaller>();
}
