using Korvel.Core.Serialization;

namespace Korvel.Core.Records;

/// <summary>Keeps an object's data in the settings store under the object's own key.</summary>
public static class PrefsSaveUtility
{
    public static void Save<T>(IPrefsSavable<T> savable)
        where T : IBinarySerializable => BinarySerializerRuntime.SaveToPrefs(savable.PrefsKey(), savable.GetSaveData());

    /// <summary>Defaults when the key is missing. A record that cannot be read fails the call.</summary>
    public static void Load<T>(IPrefsSavable<T> savable)
        where T : IBinarySerializable
    {
        var key = savable.PrefsKey();
        if (!SettingsStore.Has(key))
        {
            savable.LoadDefaultSettings();
            return;
        }

        savable.LoadSaveData(BinarySerializerRuntime.LoadFromPrefs<T>(key));
    }
}
