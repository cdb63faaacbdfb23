namespace Essentials.Tools.Commands;

public interface ICommandReceiver<T> where T : BaseCommand
{
    void OnCommandReceived(T command);

    /// <summary>Asked before each delivery; an inactive receiver is skipped but stays registered.</summary>
    bool IsActiveToReceive();
}
