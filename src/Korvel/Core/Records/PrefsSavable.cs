using Korvel.Core.Serialization;

namespace Korvel.Core.Records;

/// <summary>Names the settings-store key under which an object keeps its data.</summary>
public interface IPrefsSavable
{
    string PrefsKey();
}

/// <summary>Hands out its data, takes loaded data, or sets its defaults when nothing is stored.</summary>
public interface ISavable<T>
{
    T GetSaveData();

    void LoadSaveData(T data);

    void LoadDefaultSettings();
}

/// <summary>An object that <see cref="PrefsSaveUtility"/> can keep in the settings store.</summary>
public interface IPrefsSavable<T> : IPrefsSavable, ISavable<T>
    where T : IBinarySerializable;
