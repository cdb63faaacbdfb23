using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Server.Core;

/// <summary>Makes a new command for each call and connects it to the transport.</summary>
public sealed class CommandFactory(IServiceProvider container, IWebClient client, INetworkManager networkManager)
{
    public TCommand Create<TCommand>() where TCommand : ICommand => Build<TCommand>();

    public TCommand Create<TCommand, TRequest>(TRequest request) where TCommand : ICommand where TRequest : notnull =>
        Build<TCommand>(request);

    private TCommand Build<TCommand>(params object[] arguments)
    {
        var command = ActivatorUtilities.CreateInstance<TCommand>(container, arguments);
        (command as IInjectedCommand)?.Inject(client, networkManager);
        return command;
    }
}
