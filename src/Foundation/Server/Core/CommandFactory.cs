using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Server.Core;

/// <summary>Makes a new command for each call; the command takes its transport from the container.</summary>
public sealed class CommandFactory
{
    private IServiceProvider _container = null!;

    /// <summary>The injection step, run as soon as the factory is built.</summary>
    public void Construct(IServiceProvider container) => _container = container;

    public TCommand Create<TCommand>() where TCommand : ICommand => Build<TCommand>();

    public TCommand Create<TCommand, TRequest>(TRequest request) where TCommand : ICommand where TRequest : notnull =>
        Build<TCommand>(request);

    private TCommand Build<TCommand>(params object[] arguments)
    {
        var command = ActivatorUtilities.CreateInstance<TCommand>(_container, arguments);
        (command as IInjectedCommand)?.Inject(_container);
        return command;
    }
}
