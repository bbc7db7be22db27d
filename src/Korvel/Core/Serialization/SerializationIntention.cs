namespace Korvel.Core.Serialization;

/// <summary>Why data was written; stored in every context record as an int32.</summary>
public enum SerializationIntention
{
    Default = 0,
    Clone = 1,
    File = 2,
    Custom = 3,
    Prefs = 4,
    TextAsset = 5,
}
