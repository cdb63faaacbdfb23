/*
 * Registers the audio manager and its controller as single instances. The manager comes from a
 * factory that fills its track table from the sound library before handing it out, so tracks can
 * be found from the first request.
 */
using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Audio;

namespace Foundation.Audio;

public sealed class AudioInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<IAudioManager>(CreateManager)
        .AddSingleton<IAudioController, AudioController>();

    private static AudioManager CreateManager(IServiceProvider services)
    {
        var manager = ActivatorUtilities.CreateInstance<AudioManager>(services);
        foreach (var asset in AudioAssetStorage.Of(services.GetRequiredService<SoundLibrary>()).Assets)
            manager.AddTrack(asset.Key, asset.Clip);
        return manager;
    }
}
