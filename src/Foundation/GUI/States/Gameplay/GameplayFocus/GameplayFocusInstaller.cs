/*
 * Registers the input that the camera needs, then its settings and controller as singletons whose
 * factories run on first use, so a faulty camera file shows up then and not here.
 */
using Foundation.Common.DI;
using Foundation.CustomInputs;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Assets;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public sealed class GameplayFocusInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .Install<InputInstaller>()
        .AddSingleton<IGameplayFocusSettings>(provider =>
            GameplayFocusSettingsConfig.Load(provider.GetRequiredService<AssetStore>()))
        .AddSingleton(provider =>
        {
            var controller = ActivatorUtilities.CreateInstance<GameplayFocusController>(provider);
            controller.Construct(provider.GetRequiredService<IInput>());
            return controller;
        })
        .AddSingleton<IGameplayFocusController>(provider => provider.GetRequiredService<GameplayFocusController>());
}
