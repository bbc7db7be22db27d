namespace Korvel.Services.Utility;

/// <summary>Handed unchanged to every nested save and load of one operation, so a reader can tell who wrote the data.</summary>
public interface ISerializationContext
{
    /// <summary>The writing application's version as major × 10000 + minor × 100 + build.</summary>
    int Version { get; }
}
