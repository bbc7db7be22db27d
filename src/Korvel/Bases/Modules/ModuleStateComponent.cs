/*
 * Holds a module's state as an observable value and saves the enum's number, so changing a number
 * in ModuleState changes what older saves load as.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>A module's saved state: one int32.</summary>
[TypeAlias(TypeAlias.ModuleStateComponent)]
public sealed class ModuleStateComponent : Component, IBinarySerializable
{
    public ReactiveProperty<ModuleState> moduleState = new(ModuleState.None);

    public override TypeAlias TypeAlias => TypeAlias.ModuleStateComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write((int)moduleState.Value);

    /// <summary>
    /// Puts a new property in the field, so whoever subscribed before loading still follows the old
    /// one.
    /// </summary>
    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        moduleState = new ReactiveProperty<ModuleState>((ModuleState)reader.ReadInt32());

    /// <summary>A copy follows a state of its own.</summary>
    public override object Clone() =>
        new ModuleStateComponent { moduleState = new ReactiveProperty<ModuleState>(moduleState.Value) };
}
