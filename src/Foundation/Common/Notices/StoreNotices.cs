using Tessaven.Platform;
using Tessaven.Platform.Storage;

namespace Foundation.Common.Notices;

/// <summary>Tells the player when the preferences or the secret store cannot be read or written.</summary>
public sealed class StoreNotices(PlatformServices platform, PlayerNotices notices)
{
    public void Start()
    {
        Watch(platform.Preferences, Notice.PreferencesSetAside);
        Watch(platform.Secrets, Notice.SecretsSetAside);
    }

    private void Watch(KeyValueFile store, Notice setAside)
    {
        store.WasSetAside += () => Tell(setAside);
        store.WriteFailed += () => Tell(Notice.SaveFailed);
        store.Open();
    }

    private void Tell(Notice notice) => platform.Loop.Post(() => notices.PostOnce(notice));
}
