/*
 * Gives repositories keyed access to session values, along with logging and command publishing.
 * Save, Load and Remove go to the session alone; records that must reach the save files go through
 * Storage.
 */
using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Foundation.LocalStorage.Session;
using Foundation.Logger.Core;

namespace Foundation.LocalStorage;

/// <summary>Base of the client's repositories: stored records, the session and the bus.</summary>
public abstract class BaseLocalRepository(
    ILocalStorageController storage, ISessionService session, ICommandsProvider commandsProvider)
    : ILogged
{
    protected ILocalStorageController Storage => storage;

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.Repository));

    protected void Save<T>(string key, T content) => session.Set(key, content);

    protected T? Load<T>(string key) => session.Get<T>(key);

    /// <summary>
    /// Takes the value out of the session and hands it back in one step.
    /// </summary>
    protected T? Remove<T>(string key) => session.Pop<T>(key);

    protected void PublishCommand<T>(T command) where T : BaseCommand => commandsProvider.PublishCommand(command);
}
