using Foundation.Common.DI;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Server.Core;
using Foundation.Server.Ping;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Server;

public sealed class ServerInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<IPersistentRoot, PersistentRoot>()
        .AddSingleton(container =>
        {
            var dispatcher = new ThreadDispatcher();
            dispatcher.Construct(container.GetRequiredService<IPersistentRoot>());
            return dispatcher;
        })
        .AddSingleton<NetworkActivity>()
        .AddSingleton<TokenStore>()
        .AddSingleton<WebDebug>()
        .AddSingleton(container =>
            new HttpBodyCodec(new JsonTextSerializer(), SerializationType.Json, container.GetRequiredService<WebDebug>()))
        .AddSingleton(new HttpResponseErrorRecognizer(new JsonTextSerializer()))
        .AddSingleton<HttpResponseHelper>()
        .AddSingleton<HttpRequestHelper>()
        .AddSingleton<IWebClient, WebClient>()
        .AddSingleton<INetworkManager, ServerNetworkManager>()
        .AddSingleton<CommandFactory>()
        .AddSingleton<PingController>()
        .AddSingleton<IServerController, ServerController>()
        .Install<ApiCommandsInstaller>();
}

public sealed class ApiCommandsInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<ITimeGetter, SystemTimeGetter>()
        .AddSingleton<ITokenValidator, JwtTokenValidator>()
        .AddSingleton<AuthorizationServerCommandsProvider>()
        .AddSingleton<GameServerCommandsProvider>()
        .AddSingleton<GameMetaConfigServerCommandsProvider>()
        .AddSingleton<PlayerServerCommandsProvider>();
}
