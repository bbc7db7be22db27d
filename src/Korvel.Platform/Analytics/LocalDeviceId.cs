namespace Korvel.Platform.Analytics;

/// <summary>An id made once for this data folder and kept in the settings, as a device's own would be.</summary>
public static class LocalDeviceId
{
    public const string Key = "local_device_id";

    public static string Get()
    {
        var id = SettingsStore.GetString(Key);
        if (id.Length == 0)
        {
            id = Rng.NewGuid().ToString("N");
            SettingsStore.SetString(Key, id);
        }
        return id;
    }
}
