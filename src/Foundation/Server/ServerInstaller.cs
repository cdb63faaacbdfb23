/*
 * Registers the server layer's services as singletons for dependency injection. Most factories
 * create an object and call its Construct before returning it, so consumers receive it already
 * wired. Factories run when a service is first resolved, and resolving one pulls in what it needs:
 * the network manager builds the web client, which builds the persistent root and the dispatcher.
 * ApiCommandsInstaller adds the command providers in the same way.
 */
using Foundation.Common.DI;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Server.Core;
using Foundation.Server.Ping;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.Server;

public sealed class ServerInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton(GetOrCreatePersistentRoot)
        .AddSingleton(container =>
        {
            var dispatcher = new ThreadDispatcher();
            dispatcher.Construct(container.GetRequiredService<IPersistentRoot>());
            return dispatcher;
        })
        .AddSingleton(container => container.GetRequiredService<FrameLoop>().GetOrCreate<NetworkActivity>())
        .AddSingleton<TokenStore>()
        .AddSingleton<IWebClient>(container =>
        {
            // The serializer and the type belong together: the response processor checks the type
            // for JSON before it uses the serializer.
            var client = new WebClient(new JsonTextSerializer(), SerializationType.Json);
            client.Construct(container.GetRequiredService<IPersistentRoot>(), container.GetRequiredService<ThreadDispatcher>());
            return client;
        })
        .AddSingleton<INetworkManager>(container =>
        {
            // Subscribes to ConnectionFailed while the manager is being resolved, so a command run
            // through it already has its failure listener.
            var manager = new ServerNetworkManager(container.GetRequiredService<IWebClient>());
            manager.Construct();
            return manager;
        })
        .AddSingleton(container =>
        {
            var factory = new CommandFactory();
            factory.Construct(container);
            return factory;
        })
        .AddSingleton(container =>
        {
            // Resolving the poller attaches its timer to the updates but does not start it; Start
            // does that.
            var ping = new PingController();
            ping.Construct(container.GetRequiredService<IPersistentRoot>(), container.GetRequiredService<CommandFactory>());
            return ping;
        })
        .AddSingleton<IServerController, ServerController>()
        .Install<ApiCommandsInstaller>();

    /// <summary>The frame loop's persistent root, made the first time that it is asked for.</summary>
    public static IPersistentRoot GetOrCreatePersistentRoot(IServiceProvider container)
    {
        // The loop is searched first so that a root already placed there is reused and its
        // subscribers share one source of updates.
        var loop = container.GetRequiredService<FrameLoop>();
        return loop.Find<PersistentRoot>() ?? loop.Set(new PersistentRoot(loop));
    }
}

public sealed class ApiCommandsInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton(container => Constructed(new AuthorizationServerCommandsProvider(), container))
        .AddSingleton(container => Constructed(new GameServerCommandsProvider(), container))
        .AddSingleton(container => Constructed(new GameMetaConfigServerCommandsProvider(), container))
        .AddSingleton(container => Constructed(new PlayerServerCommandsProvider(), container));

    /// <summary>
    /// Being generic, this returns the concrete provider type, so each provider is registered under
    /// its own class and not under BaseServerCommandsProvider.
    /// </summary>
    private static T Constructed<T>(T provider, IServiceProvider container) where T : BaseServerCommandsProvider
    {
        provider.Construct(container.GetRequiredService<CommandFactory>());
        return provider;
    }
}
