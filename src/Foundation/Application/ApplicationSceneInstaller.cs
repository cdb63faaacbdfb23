using Foundation.Audio;
using Foundation.BuildSetup;
using Foundation.Common.DI;
using Foundation.Common.Tasks;
using Foundation.Game;
using Foundation.GUI.DI;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Foundation.Logger;
using Foundation.Services;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Scene;

namespace Foundation.Application;

/// <summary>Installs a whole client on a stage: what it takes from its host, its services and its screens.</summary>
public sealed class ApplicationSceneInstaller(Stage stage, BuildEnvironment environment) : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton(new Random())
        .AddSingleton(new MatchChance(new Random()))
        .Install(new PlatformInstaller(stage.Platform))
        .Install(new BuildInstaller(environment))
        .Install(new LogInstaller(stage.Loop, environment, LogGroupsSettingsConfiguration.Load(stage.Platform.Assets)))
        .Install<ApplicationInstaller>()
        .Install<AudioInstaller>()
        .Install<RoutineInstaller>()
        .Install<MetaDataInstaller>()
        .Install<GameplayFocusInstaller>()
        .Install<UIInstaller>();
}
