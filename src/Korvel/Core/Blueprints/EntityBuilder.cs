using System.Runtime.Serialization;
using System.Text.Json.Nodes;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Assets;

namespace Korvel.Core.Blueprints;

/// <summary>
/// A blueprint: the components an entity of one kind starts with, over those of an optional ancestor. Entities keep
/// reading its read-only components for their whole life, and remember it by the id of its asset name.
/// </summary>
public sealed class EntityBuilder : AuthoredAsset, IEntityCreator, IJsonSerializable
{
    public bool hasAncestor;

    /// <summary>The asset id of the ancestor blueprint; read only when <see cref="hasAncestor"/> is set.</summary>
    public int ancestor;

    public List<ComponentBuilder> componentBuilders = [];

    private EntityBuilder? ancestorBuilder;
    private Dictionary<Type, ComponentBuilder>? _buildersByType;

    /// <summary>Loaded by its asset id on first use; an id that names no blueprint ends the chain.</summary>
    public EntityBuilder? AncestorBuilder =>
        hasAncestor ? ancestorBuilder ??= AssetSystem.GetObject<EntityBuilder>(ancestor) : null;

    /// <summary>This blueprint's own builders by their component's exact class; two of one class are an error.</summary>
    public Dictionary<Type, ComponentBuilder> BuildersByType
    {
        get
        {
            if (_buildersByType is not null)
                return _buildersByType;
            var builders = new Dictionary<Type, ComponentBuilder>();
            foreach (var builder in componentBuilders)
                builders.Add(builder.Component!.GetType(), builder);
            return _buildersByType = builders;
        }
    }

    /// <summary>The ancestor's entity, then each own builder's component over it, in list order.</summary>
    public Entity CreateEntity()
    {
        var entity = AncestorBuilder?.CreateEntity() ?? new Entity();
        foreach (var builder in componentBuilders)
        {
            if (builder.CreateComponent() is { } component)
                entity.AddOrReplace(component);
        }
        // Overwrites the ancestor's id: the entity remembers the most derived blueprint.
        entity.GetOrAddBlueprintComponent().blueprintHash = AssetSystem.Hash(Name);
        return entity;
    }

    /// <summary>The first own builder of the alias, else the ancestors', nearest first.</summary>
    public Component? GetComponent(TypeAlias alias)
    {
        foreach (var builder in componentBuilders)
        {
            if (builder.ComponentAlias == alias)
                return builder.Component;
        }
        return AncestorBuilder?.GetComponent(alias);
    }

    public Component? GetComponentByType(Type type) =>
        BuildersByType.TryGetValue(type, out var builder)
            ? builder.Component
            : AncestorBuilder?.GetComponentByType(type);

    public T? GetComponent<T>()
        where T : Component => GetComponentByType(typeof(T)) as T;

    /// <summary>The JSON components of the own builders, as an array of {"component", "value"} objects.</summary>
    public string ToJson()
    {
        var array = new JsonArray();
        foreach (var builder in componentBuilders)
        {
            if (!Component.IsJsonComponent(builder.ComponentAlias))
                continue;
            array.Add(
                new JsonObject
                {
                    ["component"] = builder.ComponentAlias.ToString(),
                    ["value"] = builder.ToJson() is { } json ? JsonNode.Parse(json) : null,
                }
            );
        }
        return array.ToJsonString();
    }

    public void FromJson(string json)
    {
        foreach (var element in JsonNode.Parse(json)!.AsArray())
        {
            if (element is not JsonObject entry || !entry.TryGetPropertyValue("component", out var name))
                continue;
            var text = name?.ToString() ?? "";
            if (!Enum.GetNames<TypeAlias>().Contains(text, StringComparer.Ordinal))
                throw new SerializationException(text + " – не удается десериализовать в TypeAlias");
            var alias = Enum.Parse<TypeAlias>(text);
            var builder = componentBuilders.Find(each => each.ComponentAlias == alias);
            if (builder is null)
            {
                Log.Error($"{Name} не содержит компонента {alias}");
                continue;
            }
            if (entry.TryGetPropertyValue("value", out var value))
                builder.FromJson(value?.ToJsonString() ?? "null");
        }
    }

    protected override void OnLoaded()
    {
        componentBuilders ??= [];
        foreach (var builder in componentBuilders)
            builder.Load();
    }
}
