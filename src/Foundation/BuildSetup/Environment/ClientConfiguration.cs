/*
 * Holds the client's settings per platform and finds the entry for a given one. The full version
 * goes through the Android entry, which must therefore be listed.
 */
using Essentials.Utils;
using Tessaven.Platform;

namespace Foundation.BuildSetup.Environment;

public record PlatformConfiguration
{
    public string Name { get; init; } = "";
    public RuntimePlatform Platform { get; init; }
}

public sealed record ClientPlatformConfiguration : PlatformConfiguration
{
    /// <summary>
    /// Comes from the running platform services and not from the configuration, so each entry
    /// reports the same version.
    /// </summary>
    public string Version => PlatformServices.Version;
}

public record CrossPlatformConfiguration<T> where T : PlatformConfiguration
{
    public T[] PlatformConfigurations { get; init; } = [];

    /// <summary>
    /// Null when the platform is not listed; of two entries for one platform, the first counts.
    /// </summary>
    public T? GetPlatformConfiguration(RuntimePlatform platform) =>
        PlatformConfigurations.FirstOrDefault(entry => entry.Platform == platform);

    /// <summary>The Android entry, which stands for every build: the servers know only the phone platforms.</summary>
    public T? GetPlatformConfiguration() => GetPlatformConfiguration(RuntimePlatform.Android);
}

public sealed record ClientConfiguration : CrossPlatformConfiguration<ClientPlatformConfiguration>
{
    public int TargetFrameRate { get; init; } = 60;

    public string GetFullVersion() =>
        GetPlatformConfiguration()?.Version
            ?? throw new InvalidOperationException("The client configuration has no Android entry.");
}
