namespace Korvel.Services.Utility;

/// <summary>Saves a controller as the record of its entity, and reads it back as the main controller of a new one.</summary>
public static class EntityExtensions
{
    public static void Write<T>(this BinaryWriter writer, T controller, ISerializationContext? context)
        where T : IEntityController => Serializer.Serialize(OwnerOf(controller), writer, context);

    public static T? Read<T>(this BinaryReader reader, ISerializationContext? context)
        where T : IEntityController =>
        Serializer.Deserialize<Entity>(reader, context).MainController is T controller ? controller : default;

    public static void TryWrite<T>(this BinaryWriter writer, T? controller, ISerializationContext? context)
        where T : IEntityController => writer.TryWrite(controller is null ? null : OwnerOf(controller), context);

    public static T? TryRead<T>(this BinaryReader reader, ISerializationContext? context)
        where T : IEntityController =>
        reader.TryRead<Entity>(context)?.MainController is T controller ? controller : default;

    private static Entity OwnerOf(IEntityController controller) =>
        controller.Entity ?? throw new InvalidOperationException($"{controller.GetType().Name} belongs to no entity.");
}
