using System.Reflection;
using Korvel.Core.Attributes;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Blueprints;

/// <summary>
/// Holds one configured component. Instance components are copied into each new entity; read-only ones stay here and
/// are shared by every entity of the blueprint.
/// </summary>
[Hidden]
public abstract class ComponentBuilder<T> : ComponentBuilder
    where T : Component, new()
{
    public T component = null!;

    public sealed override TypeAlias ComponentAlias => component.TypeAlias;

    public sealed override Component Component => component;

    public sealed override Type GetComponentType() => typeof(T);

    /// <summary>None for a read-only component; otherwise the entity's own copy.</summary>
    public override Component? CreateComponent() => Component.IsReadOnly(ComponentAlias) ? null : component.Copy();

    public override string? ToJson() =>
        JsonMark() switch
        {
            null => null,
            JsonSerializer.Custom => ((IJsonSerializable)component).ToJson(),
            JsonSerializer.JsonLibrary => FieldJson.Write(component),
            JsonSerializer.ObjectSerializer => FieldJson.WriteIndented(component),
            var other => throw new ArgumentOutOfRangeException(nameof(JsonComponentAttribute), other, null),
        };

    public override void FromJson(string json)
    {
        switch (JsonMark())
        {
            case null:
                return;
            case JsonSerializer.Custom:
                ((IJsonSerializable)component).FromJson(json);
                return;
            case JsonSerializer.JsonLibrary:
                component = FieldJson.Read<T>(json)
                    ?? throw new InvalidDataException($"'{json}' is no {typeof(T).Name}.");
                return;
            case JsonSerializer.ObjectSerializer:
                FieldJson.Overwrite(json, component);
                return;
            case var other:
                throw new ArgumentOutOfRangeException(nameof(JsonComponentAttribute), other, null);
        }
    }

    protected sealed override void OnLoaded()
    {
        component ??= new T();
        OnEnabled();
    }

    /// <summary>Runs when the asset is loaded, after a missing component has been made.</summary>
    protected virtual void OnEnabled() { }

    private JsonSerializer? JsonMark()
    {
        if (typeof(T).GetCustomAttribute<JsonComponentAttribute>() is { } mark)
            return mark.jsonSerializer;
        Log.Error($"Компонент {ComponentAlias} не является json-сериализуемым");
        return null;
    }
}
