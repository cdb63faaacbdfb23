namespace Tessaven.Platform.Storage;

/// <summary>Small settings that are no secret.</summary>
public sealed class Preferences(string dataPath) : KeyValueFile(Path.Combine(dataPath, "preferences.json"))
{
    private const string DeviceIdKey = "DeviceId";

    /// <summary>Random, and made once per data folder, so that it tells nothing about the machine.</summary>
    public string GetDeviceId()
    {
        if (Get(DeviceIdKey) is not { Length: > 0 } id)
            Set(DeviceIdKey, id = Guid.NewGuid().ToString("N"));
        return id;
    }
}
