namespace Essentials.Tools.Commands;

/// <summary>The command bus: synchronous, depth first, in registration order, on the main thread.</summary>
public interface ICommandsProvider
{
    /// <summary>Registers the object for every command type that its class receives.</summary>
    void AddReceiver(object receiver);

    void RemoveReceiver(object receiver);

    /// <summary>
    /// Delivers to the receivers of exactly <typeparamref name="T"/>, not to those of a base or derived command.
    /// </summary>
    void PublishCommand<T>(T command) where T : BaseCommand;
}
