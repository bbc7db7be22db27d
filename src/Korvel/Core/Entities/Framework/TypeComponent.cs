using Korvel.Core.Attributes;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>The entity's type, which selects its main controller.</summary>
[TypeAlias(TypeAlias.TypeComponent)]
[JsonComponent]
public sealed class TypeComponent : Component, IBinarySerializable
{
    [RestrictAlias(AliasRestriction.EntityTypes)]
    public TypeAlias alias;

    public TypeComponent() { }

    public TypeComponent(TypeAlias alias) => this.alias = alias;

    public override TypeAlias TypeAlias => TypeAlias.TypeComponent;

    /// <summary>An entity whose type was never set is a fault of its blueprint, so reading it fails.</summary>
    public TypeAlias Alias
    {
        get => alias == TypeAlias.None ? throw new ArgumentException("Не задан TypeAlias") : alias;
        set => alias = value;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.WriteTypeAlias(alias);

    public void LoadBinary(BinaryReader reader, SerializationContext context) => alias = reader.ReadTypeAlias();
}
