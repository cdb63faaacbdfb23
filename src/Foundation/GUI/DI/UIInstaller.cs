/*
 * Registers the interface's services in the container, then walks the view registry and binds each
 * view with its mediator through AddView. Services that need preparation come from factory
 * methods, such as the view manager, which needs the animation service made before it. Mediators
 * are singletons and receive their shared services through Construct after creation.
 */
using Essentials.Tools.Assets.Collections;
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Common.AssetService;
using Foundation.Common.Core;
using Foundation.Common.DI;
using Foundation.GUI.Collections;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.States.Gameplay.DevCardsPopup;
using Foundation.Services.DevCards;
using Foundation.Services.Localization;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.DI;

/// <summary>Binds the services of the interface, and every view and mediator of the registry.</summary>
public sealed class UIInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        // The factory methods named here run when their service is resolved, not while it is
        // registered, so they may use services that are bound further down.
        services
            .Install<UIShowHideAnimationInstaller>()
            .AddTransient<ILocalizationService, LocalizationService>()
            .AddSingleton<IAssetService, AssetService>()
            .AddSingleton(provider => provider.GetRequiredService<FrameLoop>().Get<Stage>())
            .AddSingleton<IViewMediatorFactory, ViewMediatorFactory>()
            .AddSingleton<IUIViewManager>(CreateViewManager)
            .AddSingleton<ISpriteAssetsProvider>(CreateSpriteProvider)
            .AddSingleton<IDevCardPickers, DevCardPickers>()
            .AddSingleton<IViewService, ViewService>();
        foreach (var (view, row) in ViewStorageProvider.ViewStorageModels)
            services.AddView(view, row);
    }

    private static UIViewManager CreateViewManager(IServiceProvider provider)
    {
        // Views reach the animations through a static provider, which the service fills when it is made.
        provider.GetRequiredService<IUIAnimationService>();
        // The container fills the constructor's stage and mediator factory.
        return ActivatorUtilities.CreateInstance<UIViewManager>(provider);
    }

    /// <summary>
    /// Lists the art keys once, when the singleton is first resolved. One key serves as both
    /// arguments of its SpriteAsset.
    /// </summary>
    private static SpriteAssetsProvider CreateSpriteProvider(IServiceProvider provider) => new(new SpriteAssetCollection(
        provider.GetRequiredService<AssetStore>().Keys("art", ".svg").Select(key => new SpriteAsset(key, key))));
}

public static class ViewBindings
{
    /// <summary>Binds the mediator as a single instance, and the view as the template from which it makes its own.</summary>
    public static IServiceCollection AddView(this IServiceCollection services, Type view, ViewStorageModel row) => services
        .AddTransient(row.ViewInterface, view)
        .AddSingleton(row.MediatorInterface, provider =>
        {
            // Constructor arguments come from the container. The mediator type must implement
            // IUIMediatorSetup, or the cast throws on first resolve.
            var mediator = (IUIMediatorSetup)ActivatorUtilities.CreateInstance(provider, row.MediatorType);
            // Runs before the mediator is handed out, so no caller gets one without its commands,
            // view manager and audio. As it is a singleton, its fields last from one showing to
            // the next.
            mediator.Construct(provider.GetRequiredService<ICommandsProvider>(),
                provider.GetRequiredService<IInstantiateActorCommand>(), provider.GetRequiredService<IUIViewManager>(),
                provider.GetRequiredService<IAudioController>());
            return mediator;
        });
}
