using Korvel.Core.Attributes;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>
/// Plain data kept by an entity under its alias. Instance components live in the entity's own store and are saved with
/// it; read-only ones are shared authored data that stays in the blueprint.
/// </summary>
public abstract class Component : ITypeAlias, ICloneable
{
    private static readonly HashSet<Type> ReadOnlyClasses = [];
    private static readonly HashSet<TypeAlias> ReadOnlyAliasSet = new(TypeAliasEqualityComparer.Instance);
    private static readonly HashSet<TypeAlias> JsonAliasSet = new(TypeAliasEqualityComparer.Instance);

    static Component()
    {
        foreach (var type in TypeUtilities.AliasedClasses)
        {
            if (!type.IsSubclassOf(typeof(Component)))
                continue;
            var alias = TypeUtilities.GetTypeAlias(type);
            if (TypeUtilities.HasAttribute<ReadOnlyComponentAttribute>(type))
            {
                ReadOnlyClasses.Add(type);
                ReadOnlyAliasSet.Add(alias);
            }
            if (TypeUtilities.HasAttribute<JsonComponentAttribute>(type))
                JsonAliasSet.Add(alias);
        }
    }

    public static IReadOnlySet<Type> ReadOnlyComponents => ReadOnlyClasses;
    public static IReadOnlySet<TypeAlias> ReadOnlyAliases => ReadOnlyAliasSet;
    public static IReadOnlySet<TypeAlias> JsonComponents => JsonAliasSet;

    public abstract TypeAlias TypeAlias { get; }

    /// <summary>A binary copy when the component has a payload, else a JSON copy, else a copy of its whole graph.</summary>
    public virtual object Clone()
    {
        if (this is IBinarySerializable binary)
            return BinarySerializerRuntime.CreateBinaryClone(binary);
        if (this is IJsonObjectSerializable json)
            return BinarySerializerRuntime.CreateJsonClone(json);
        return Cloner.DeepCopy(this);
    }

    public bool IsReadOnly() => IsReadOnly(TypeAlias);

    public static bool IsReadOnly(TypeAlias alias) => ReadOnlyAliasSet.Contains(alias);

    /// <summary>Of exactly that class: a subclass is read-only only if it is itself registered as one.</summary>
    public static bool IsReadOnly(Type type) => ReadOnlyClasses.Contains(type);

    public static bool IsReadOnly<T>() => ReadOnlyOf<T>.IsReadOnly;

    public static bool IsJsonComponent(TypeAlias alias) => JsonAliasSet.Contains(alias);

    private static class ReadOnlyOf<T>
    {
        public static readonly bool IsReadOnly = ReadOnlyClasses.Contains(typeof(T));
    }
}
