namespace Korvel.Core.Serialization;

/// <summary>An object that writes and reads itself as JSON text.</summary>
public interface IJsonSerializable
{
    string? ToJson();

    void FromJson(string json);
}
