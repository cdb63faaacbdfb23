using Tessaven.Platform.Assets;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Haptics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using Tessaven.Platform.SignIn;
using Tessaven.Platform.Storage;

namespace Tessaven.Platform;

/// <summary>Everything besides the scene that the platform gives one client.</summary>
public sealed class PlatformServices
{
    private const string DeviceIdKey = "DeviceId";

    private IIdentityService? _identity;

    /// <param name="dataPath">The client's own folder; it is created when something is first stored.</param>
    public PlatformServices(FrameLoop loop, IWindow window, string dataPath, AssetStore? assets = null)
    {
        Loop = loop;
        Window = window;
        DataPath = Path.GetFullPath(dataPath);
        Assets = assets ?? new AssetStore();
        Input = new RawInput(loop);
        Localizer = loop.Set(new Localizer(Assets));
        Audio = new AudioMixer(loop);
        Sounds = new SoundLibrary(Assets);
        Preferences = new Preferences(DataPath);
        Secrets = new SecretStore(DataPath);
        loop.Set(this);
    }

    public static PlatformServices Current => FrameLoop.Current.Get<PlatformServices>();

    public static string Version { get; } = typeof(PlatformServices).Assembly.GetName().Version!.ToString(3);

    public FrameLoop Loop { get; }

    public IWindow Window { get; }

    public string DataPath { get; }

    public AssetStore Assets { get; }

    public RawInput Input { get; }

    public Localizer Localizer { get; }

    public AudioMixer Audio { get; }

    public SoundLibrary Sounds { get; }

    public IHapticDevice Haptics { get; init; } = new SilentHapticDevice();

    /// <summary>Makes the handler under the client's web requests; none leaves them to the system's sockets.</summary>
    public Func<HttpMessageHandler>? WebHandlerFactory { get; set; }

    public Preferences Preferences { get; }

    public SecretStore Secrets { get; }

    /// <summary>The device's side of the sign-in service: by default one anonymous user kept in <see cref="Secrets"/>.</summary>
    public IIdentityService Identity
    {
        get => _identity ??= new LocalIdentityService(Secrets);
        set => _identity = value;
    }

    /// <summary>
    /// Random, and made once per data folder, so that it tells nothing about the machine. A guest's account hangs on it, so
    /// both stores keep it and either restores the other.
    /// </summary>
    public string DeviceId
    {
        get
        {
            var stored = Secrets.Get(DeviceIdKey) ?? Preferences.Get(DeviceIdKey);
            var id = string.IsNullOrEmpty(stored) ? Guid.NewGuid().ToString("N") : stored;
            Secrets.Set(DeviceIdKey, id);
            Preferences.Set(DeviceIdKey, id);
            return id;
        }
    }
}
