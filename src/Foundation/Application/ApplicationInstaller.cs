/*
 * Gathers the installers of the client's services into one, so that a client's setup can add them
 * all with a single Install.
 */
using Foundation.Addressable;
using Foundation.Commands;
using Foundation.Common.DI;
using Foundation.Domain;
using Foundation.LocalStorage;
using Foundation.Mapper;
using Foundation.Server;
using Foundation.StateMachine;
using Foundation.Tweaks;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Application;

/// <summary>Runs the installers of the client's services.</summary>
public sealed class ApplicationInstaller : IInstaller
{
    /// <summary>
    /// They all write to the same collection, in this order. Where two register the same service
    /// type, the container resolves the later one.
    /// </summary>
    public void InstallBindings(IServiceCollection services) => services
        .Install<StateMachineInstaller>()
        .Install<CommandsInstaller>()
        .Install<MapperInstaller>()
        .Install<CommonInstaller>()
        .Install<DomainInstaller>()
        .Install<LocalStorageInstaller>()
        .Install<ServerInstaller>()
        .Install<TweakInstaller>()
        .Install<Game.DI.GameInstaller>()
        .Install<AddressableInstaller>();
}
