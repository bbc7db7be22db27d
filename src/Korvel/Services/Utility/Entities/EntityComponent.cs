namespace Korvel.Services.Utility;

/// <summary>Data that differs per entity: copied out of the blueprint when the entity is made, and saved with it.</summary>
public abstract class EntityComponent : Component, ISerializable
{
    public abstract void Save(BinaryWriter writer, ISerializationContext? context);

    public abstract void Load(BinaryReader reader, ISerializationContext? context);
}
