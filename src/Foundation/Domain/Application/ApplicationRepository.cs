/*
 * Reads and writes the application part of the stored player's record. Both methods start from
 * Storage.RequirePlayer, and the update edits that player's model and then passes the whole player
 * to SavePlayer.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.User;
using Foundation.LocalStorage;
using Foundation.LocalStorage.Session;

namespace Foundation.Domain.Application;

/// <summary>The start counter in the stored player's record.</summary>
public interface IApplicationRepository
{
    UserApplicationModel GetApplication();

    void UpdateApplicationStart(DateTime firstStartTime, int startNumber, string? installVersion);
}

public sealed class ApplicationRepository(ILocalStorageController storage, ISessionService session, ICommandsProvider commands)
    : BaseLocalRepository(storage, session, commands), IApplicationRepository
{
    public UserApplicationModel GetApplication() => Storage.RequirePlayer().Application;

    /// <summary>
    /// Overwrites the three values together, so a caller that only raises the start number must
    /// pass the existing first start time and install version again. A null version replaces the
    /// stored one.
    /// </summary>
    public void UpdateApplicationStart(DateTime firstStartTime, int startNumber, string? installVersion)
    {
        var player = Storage.RequirePlayer();
        player.Application.InstallVersion = installVersion;
        player.Application.FirstStartTime = firstStartTime;
        player.Application.StartNumber = startNumber;
        Storage.SavePlayer(player);
    }
}
