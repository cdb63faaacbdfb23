/*
 * Passes commands from publishers to receivers that do not know each other. Receivers are listed
 * under each command type whose ICommandReceiver interface they implement, and publishing walks
 * the list of one type in order of registration.
 */
using Essentials.Tools.Commands;

namespace Foundation.Commands;

public sealed class CommandsProvider : ICommandsProvider
{
    private readonly Dictionary<Type, List<object>> _allReceivers = [];

    /// <summary>
    /// Adding the same object twice makes it handle each command twice; one RemoveReceiver call
    /// takes out both entries.
    /// </summary>
    public void AddReceiver(object receiver)
    {
        foreach (var commandType in CommandTypesOf(receiver))
        {
            if (!_allReceivers.TryGetValue(commandType, out var receivers))
                _allReceivers[commandType] = receivers = [];
            receivers.Add(receiver);
        }
    }

    public void RemoveReceiver(object receiver)
    {
        foreach (var commandType in CommandTypesOf(receiver))
            _allReceivers.GetValueOrDefault(commandType)?.RemoveAll(entry => ReferenceEquals(entry, receiver));
    }

    public void PublishCommand<T>(T command) where T : BaseCommand
    {
        // The lookup uses the compile-time type T, so receivers of a base or derived command type
        // are not reached.
        if (!_allReceivers.TryGetValue(typeof(T), out var receivers))
            return;

        // A snapshot, because receivers register and unregister while they handle a command.
        foreach (var receiver in receivers.Cast<ICommandReceiver<T>>().ToList())
        {
            // Asked just before each delivery, so an earlier receiver can still switch off a later
            // one in the snapshot.
            if (receiver.IsActiveToReceive())
                receiver.OnCommandReceived(command);
        }
    }

    private static IEnumerable<Type> CommandTypesOf(object receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        return receiver.GetType().GetInterfaces()
            .Where(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ICommandReceiver<>))
            .Select(type => type.GenericTypeArguments[0]);
    }
}
