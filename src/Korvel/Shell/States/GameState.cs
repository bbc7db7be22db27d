/*
 * Owns the dimensions of one game and writes all but Temp to the save. Records are read back by
 * position, so SaveBinary and LoadBinary must keep the same order. Dimensions that came later are
 * read only if context.version reaches their constant.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Shell.States;

/// <summary>
/// The running game's dimensions: what a save holds after its metadata. Saved as six dimension records; older saves
/// lack the dimensions added later, which then start empty.
/// </summary>
[TypeAlias(TypeAlias.GameState)]
public sealed class GameState : IBinarySerializable
{
    /// <summary>The versions from which saves carry Center2, ZombieEvent and Center3.</summary>
    public const int Center2Version = 505;

    public const int ZombieEventVersion = 1006;
    public const int Center3Version = 1400;

    /// <summary>
    /// Never written; LoadBinary replaces it with an empty one.
    /// </summary>
    public Dimension Temp { get; set; } = new(DimensionName.GameTemp);
    public Dimension General { get; set; } = new(DimensionName.General);
    public Dimension Center0 { get; set; } = new(DimensionName.Center0);
    public Dimension Center1 { get; set; } = new(DimensionName.Center1);
    public Dimension Center2 { get; set; } = new(DimensionName.Center2);
    public Dimension Center3 { get; set; } = new(DimensionName.Center3);
    public Dimension ZombieEvent { get; set; } = new(DimensionName.ZombieEvent);

    public TypeAlias TypeAlias => TypeAlias.GameState;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.WriteObject(General, context);
        writer.WriteObject(Center0, context);
        writer.WriteObject(Center1, context);
        writer.WriteObject(Center2, context);
        // ZombieEvent goes before Center3, following their version constants rather than their
        // names.
        writer.WriteObject(ZombieEvent, context);
        writer.WriteObject(Center3, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        Temp = new Dimension(DimensionName.GameTemp);
        General = reader.ReadObject<Dimension>(context);
        Center0 = reader.ReadObject<Dimension>(context);
        Center1 = reader.ReadObject<Dimension>(context);
        Center2 = ReadFrom(Center2Version, DimensionName.Center2);
        ZombieEvent = ReadFrom(ZombieEventVersion, DimensionName.ZombieEvent);
        Center3 = ReadFrom(Center3Version, DimensionName.Center3);

        // For an absent record nothing is read, which keeps the reader in step. A version 1200
        // save reads Center2 (505) and ZombieEvent (1006), but gets a new Center3 because 1200 is
        // below 1400. A version equal to the constant does read the record.
        Dimension ReadFrom(int version, DimensionName name) =>
            context.version >= version ? reader.ReadObject<Dimension>(context) : new Dimension(name);
    }
}
