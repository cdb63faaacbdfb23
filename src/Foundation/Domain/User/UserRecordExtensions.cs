using Foundation.LocalStorage;

namespace Foundation.Domain.User;

internal static class UserRecordExtensions
{
    /// <summary>For code that runs after the application's start, which creates the record.</summary>
    public static PlayerModel RequirePlayer(this ILocalStorageController storage) =>
        storage.LoadPlayer() ?? throw new InvalidOperationException("There is no player record yet.");
}
