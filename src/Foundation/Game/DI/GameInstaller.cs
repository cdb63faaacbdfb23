/*
 * Registers the services of a match as singletons, so the container keeps one instance of each.
 * They are built on first request, except the configuration service, which is created while the
 * bindings are installed. The controller is built by a factory in two steps.
 */
using Essentials.Tools.Commands;
using Foundation.Common.DI;
using Foundation.Hubs;
using Foundation.Services;
using Foundation.Services.DevCards;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;
using TessavenGameplay.Core;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Mapping;
using TessavenGameplay.Services;

namespace Foundation.Game.DI;

public sealed class GameInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<ITessavenJsonSerializer, TessavenJsonSerializer>()
        .AddSingleton<ITessavenConfigService>(new TessavenConfigService())
        .AddSingleton<IGameController>(container =>
        {
            // The constructor leaves the collaborators null, so Construct has to run before the
            // controller is handed out.
            var controller = new GameController();
            // GetRequiredService throws for an unregistered type; the commands provider, mapper,
            // both hub services and FrameLoop must be registered elsewhere.
            controller.Construct(container.GetRequiredService<ICommandsProvider>(), container.GetRequiredService<IMapper>(),
                container.GetRequiredService<ITessavenConfigService>(), container.GetRequiredService<IMultiplayerHub>(),
                container.GetRequiredService<IMultiplayerHubController>(), container.GetRequiredService<IClientGameService>(),
                container.GetRequiredService<FrameLoop>());
            return controller;
        })
        .AddSingleton<IGameMapService, GameMapService>()
        .AddSingleton<IClientGameService, ClientGameService>()
        .AddSingleton<ILoggerService, LoggerService>()
        .AddSingleton<ITradingLogic, TradingLogic>()
        .AddSingleton<IClientErrorService, ClientErrorService>()
        .AddSingleton<IClientDevCardService, ClientDevCardService>();
}
