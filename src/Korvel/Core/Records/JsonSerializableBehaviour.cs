/*
 * Gathers the JSON-capable components of one scene object into a single indented array and spreads
 * such an array back over them. Each element pairs a component's id with its own JSON, and loading
 * matches by id, so array order need not follow component order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Core.Serialization;

namespace Korvel.Core.Records;

/// <summary>Writes and reads, as one JSON array, every JSON-capable component of its scene object.</summary>
public class JsonSerializableBehaviour : SceneComponent, IJsonSerializable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>In the object's component order.</summary>
    public virtual string ToJson()
    {
        var elements = new JsonArray();
        foreach (var component in SceneObject.GetAll<IJsonSceneComponent>())
        {
            // The component's text is parsed so that it nests as JSON rather than as an escaped
            // string; null text is stored as null data, which loading hands over as "{}".
            elements.Add(
                new JsonObject
                {
                    [JsonKeys.SceneComponent] = component.Id,
                    [JsonKeys.Data] = component.ToJson() is { } json ? JsonNode.Parse(json) : null,
                }
            );
        }
        return elements.ToJsonString(Indented);
    }

    /// <summary>An element whose id matches no component is logged and skipped.</summary>
    public virtual void FromJson(string json)
    {
        var elements =
            JsonNode.Parse(json) as JsonArray ?? throw new JsonException("The text holds no array of components.");
        var components = SceneObject.GetAll<IJsonSceneComponent>();
        foreach (var element in elements)
        {
            var id = element?[JsonKeys.SceneComponent]?.GetValue<string>() ?? "";
            // Elements apply one by one, so an exception midway leaves earlier components already
            // changed.
            if (components.Find(component => component.Id == id) is { } found)
                found.FromJson(element![JsonKeys.Data]?.ToJsonString() ?? "{}");
            else
                Log.Error(SceneObject.Name + " – отсутствует компонент " + id);
        }
    }

    public void PrintInConsole() => Log.Info(ToJson());
}
