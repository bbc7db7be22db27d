using Korvel.Core.Serialization;

namespace Korvel.Core.Records;

/// <summary>A scene component that can be written and read as JSON under an id that is unique on its object.</summary>
public interface IJsonSceneComponent : IJsonSerializable
{
    string Id { get; }
}
