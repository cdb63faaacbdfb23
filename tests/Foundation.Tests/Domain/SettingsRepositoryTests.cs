/*
 * Checks that switching the music off reaches the audio controller, the listeners and the saved
 * data, and that a later change of language keeps it.
 */
using Foundation.Audio;
using Foundation.Domain.Settings;
using Foundation.LocalStorage.Save;
using Foundation.Tests.Kit;

namespace Foundation.Tests.Domain;

public sealed class SettingsRepositoryTests
{
    [Fact]
    public void A_switch_is_applied_announced_and_stored_beside_the_other_settings()
    {
        using var client = new BareClient();
        var changes = client.Heard<PlayerMusicChangedMsg>();
        client.Do<IAudioController>(audio => audio.Initialize());

        client.Do<SettingsTasksProvider>(tasks => tasks.ChangeMusicSettings(false));
        // This second save must not undo the first. The code is given as "DE" and stored in lower
        // case.
        client.Do<ISettingsRepository>(settings => settings.UpdateLanguageCode("DE"));

        // Read from the save service, so the values are those stored and not just those the
        // repository holds.
        var stored = client.Get<IGameDataSaveService>().LoadGameData().LocalSettings!;
        Assert.Equal(("de", true, false), (stored.LanguageCode, stored.IsSoundEnabled, stored.IsMusicEnabled));
        Assert.False(client.Get<IAudioController>().IsMusicEnabled);
        Assert.False(Assert.Single(changes).IsEnabled);
    }
}
