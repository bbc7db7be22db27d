/*
 * Maps each context to a list of entity ids, which EntityReferenceUtility creates on demand and
 * edits in place. Saved as a count followed by context and id-list pairs, so two contexts give 2,
 * context, ids, context, ids.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.References;

/// <summary>An entity's saved lists of other entities, one list per context.</summary>
[TypeAlias(TypeAlias.MultiReferencesComponent)]
public sealed class MultiReferencesComponent : Component, IBinarySerializable
{
    public Dictionary<RefContext, List<EntityId>> references = new(RefContextEqualityComparer.Instance);

    public override TypeAlias TypeAlias => TypeAlias.MultiReferencesComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(references.Count);
        foreach (var (refContext, ids) in references)
        {
            writer.Write((int)refContext);
            // The length format chosen here must match the one LoadBinary passes to
            // ReadEntityIdList, or everything read after it shifts.
            writer.WritePrimitivesCollection(ids, isByteLength: false);
        }
    }

    /// <summary>A context that stands twice fails the load.</summary>
    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var count = reader.ReadCollectionLength(isByteLength: false);
        // Loading swaps in a new dictionary, so a list obtained earlier from GetContextReferences
        // no longer belongs to this component.
        references = new Dictionary<RefContext, List<EntityId>>(count, RefContextEqualityComparer.Instance);
        for (var i = 0; i < count; i++)
        {
            var refContext = (RefContext)reader.ReadInt32();
            references.Add(refContext, reader.ReadEntityIdList(isByteLength: false));
        }
    }
}
