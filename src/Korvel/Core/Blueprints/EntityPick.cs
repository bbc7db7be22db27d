/*
 * Turns a saved choice into an entity at run time: pickType selects the rule, and at most one
 * other field supplies its argument. PickEntity applies the rule and, for most types, puts the
 * candidate through the filter before returning it. SaveBinary and LoadBinary handle the type
 * first and then only the field that type needs, so their switches must stay in step, case for
 * case and in the order and width of what they write and read.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Blueprints;

/// <summary>
/// A saved description of how to choose an entity relative to a context entity. A pick by strategy names an asset,
/// so it cannot be saved.
/// </summary>
[TypeAlias(TypeAlias.EntityPick)]
public sealed class EntityPick : IBinarySerializable
{
    public PickType pickType;
    public RefContext refContext;
    public string? specific;
    public EntityId entityId;
    public EntityPickStrategy? strategy;

    public TypeAlias TypeAlias => TypeAlias.EntityPick;

    public bool IsEntityId => pickType == PickType.EntityId;

    /// <summary>Without a filter, any entity that exists is accepted.</summary>
    public Entity? PickEntity(Entity? context, Func<Entity?, bool>? filter = null)
    {
        filter ??= static entity => entity is not null;
        switch (pickType)
        {
            case PickType.Reference:
                return Accepted(context is null ? null : EntityReferenceUtility.GetRef(context, refContext));
            case PickType.Context:
                return Accepted(context);
            case PickType.Specific:
                throw new NotImplementedException("Picking an entity by its configuration is not supported.");
            case PickType.EntityId:
                return Accepted(EntityBindingsUtility.Entity(entityId));
            case PickType.Strategy:
                // The strategy is handed the filter itself, and its result is not tested again
                // here. Without a strategy nothing is picked.
                return strategy?.PickEntity(filter);
            default:
                return null;
        }

        // The filter is called even when the candidate is null, for example for a Reference pick
        // without a context, so a caller's filter must cope with null.
        Entity? Accepted(Entity? entity) => filter(entity) ? entity : null;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // Checked before the first write, so a refused pick leaves no bytes in the stream.
        CheckSaved(pickType);
        writer.Write((int)pickType);
        // None and Context have no case: they need no argument and take up only the four bytes of
        // the type.
        switch (pickType)
        {
            case PickType.Reference:
                writer.Write((int)refContext);
                break;
            case PickType.Specific:
                writer.WriteObjectIfExists(specific);
                break;
            case PickType.EntityId:
                writer.WriteObject(entityId, context);
                break;
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        pickType = (PickType)reader.ReadInt32();
        CheckSaved(pickType);
        // Only the field of the loaded type is set; the others keep the values they had before.
        switch (pickType)
        {
            case PickType.Reference:
                refContext = (RefContext)reader.ReadInt32();
                break;
            case PickType.Specific:
                specific = reader.ReadStringIfExists();
                break;
            case PickType.EntityId:
                entityId = reader.ReadObject<EntityId>(context);
                break;
        }
    }

    public override string ToString() =>
        pickType switch
        {
            PickType.None => $"[{pickType} – не будет выбрана]",
            PickType.Context => $"[{pickType} – сам контекст будет выбран]",
            PickType.Reference => $"[{pickType} – будет выбрана из контекста по ссылке {refContext}]",
            PickType.Specific => $"[{pickType} – будет выбрана сущность с конфигом {specific}]",
            PickType.EntityId => $"[{pickType} – будет выбрана сущность с id {entityId}]",
            PickType.Strategy => $"[{pickType} – будет выбрана сущность по стратегии [{strategy?.Name}], [{strategy}]]",
            _ => throw new ArgumentOutOfRangeException(nameof(pickType), pickType, null),
        };

    private static void CheckSaved(PickType type)
    {
        // Relies on the enum's numbers: Strategy (5) and -1 throw, None (0) and EntityId (4) pass.
        // A further saved type needs this bound moved as well as a case in both switches.
        if (type is < PickType.None or > PickType.EntityId)
            throw new ArgumentOutOfRangeException(nameof(pickType), type, "Only picks of types 0 to 4 are saved.");
    }
}
