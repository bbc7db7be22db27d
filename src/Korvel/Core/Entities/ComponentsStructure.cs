using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>
/// An entity's own components, sorted by alias. Saved as a capacity byte, a count byte and the components' records.
/// </summary>
[TypeAlias(TypeAlias.ComponentsStructure)]
public sealed class ComponentsStructure : TypeAliasCollection<Component>, IBinarySerializable
{
    public const int DefaultCapacity = 20;

    public ComponentsStructure()
        : base(DefaultCapacity) { }

    public ComponentsStructure(int capacity)
        : base(capacity) { }

    public TypeAlias TypeAlias => TypeAlias.ComponentsStructure;

    public Component this[int index]
    {
        get
        {
            CheckIndex(index);
            return elements[index];
        }
        set
        {
            CheckIndex(index);
            typeAliases[index] = value.TypeAlias;
            elements[index] = value;
        }
    }

    public Component Add(Component component) => Add(component.TypeAlias, component);

    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Add(component.TypeAlias, component);
        return component;
    }

    public T Add<T>(TypeAlias alias)
        where T : Component, new() => (T)Add(alias, new T());

    public T? Get<T>()
        where T : Component => Get(AliasOf<T>.Strict) as T;

    public T? Get<T>(TypeAlias alias)
        where T : Component => Get(alias) as T;

    public void ForEach(Action<Component> action)
    {
        for (var i = 0; i < size; i++)
            action(elements[i]);
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // A store grown past 255 is saved as one of 255, which still holds every component it can save.
        if (size > byte.MaxValue)
            throw new InvalidOperationException($"An entity with {size} components cannot be saved; 255 is the most.");
        writer.Write((byte)Math.Min(Capacity, byte.MaxValue));
        writer.Write((byte)size);
        for (var i = 0; i < size; i++)
            BinarySerializerRuntime.Serialize(elements[i], writer, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var capacity = reader.ReadByte();
        var count = reader.ReadByte();
        typeAliases = new TypeAlias[capacity];
        elements = new Component[capacity];
        if (count > capacity)
            throw new IndexOutOfRangeException($"A store of capacity {capacity} cannot hold {count} components.");
        size = 0;
        for (var i = 0; i < count; i++)
        {
            var record = reader.ReadObject(context);
            var component =
                record as Component
                ?? throw new InvalidCastException($"A {record.GetType().Name} was found where a component belongs.");
            typeAliases[i] = component.TypeAlias;
            elements[i] = component;
            size = i + 1;
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)size)
            throw new IndexOutOfRangeException($"No component at {index}; the store holds {size}.");
    }
}
