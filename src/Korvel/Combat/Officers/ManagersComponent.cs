using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.Officers;

/// <summary>The officers unlocked in this game, in the order they were unlocked.</summary>
[TypeAlias(TypeAlias.ManagersComponent)]
public sealed class ManagersComponent : Component, IBinarySerializable
{
    /// <summary>A set kept in unlocking order; each type is in it at most once.</summary>
    public List<ManagerType> _unlockedManagers = [];

    public override TypeAlias TypeAlias => TypeAlias.ManagersComponent;

    /// <summary>A count byte, then a byte per type.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)_unlockedManagers.Count);
        foreach (var type in _unlockedManagers)
            writer.Write((byte)type);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var count = reader.ReadByte();
        var set = new List<ManagerType>(count);
        for (var i = 0; i < count; i++)
        {
            var type = (ManagerType)reader.ReadByte();
            if (!set.Contains(type))
                set.Add(type);
        }
        _unlockedManagers = set;
    }
}
