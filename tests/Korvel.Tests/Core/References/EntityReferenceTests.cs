/*
 * Tests the links an entity can hold to others: one entity per context, a list of entities per
 * context, plain object references, and locks. Entity links are stored as ids and resolved on
 * request, so they survive a save but yield null once the target is gone; object references are
 * not saved at all. The tests work through EntityReferenceUtility on three entities made anew for
 * each case, and Payload exposes the raw bytes of a component.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.References;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Tests.Core.Controllers;

namespace Korvel.Tests.Core.References;

public class EntityReferenceTests : GameWorldTest
{
    private readonly Entity _recruit;
    private readonly Entity _kitchen;
    private readonly Entity _bed;

    /// <summary>
    /// The recruit sits in a different dimension from the other two, so its references cross
    /// dimensions. Keep the order of creation: the record test expects the kitchen to have id
    /// 10000.
    /// </summary>
    public EntityReferenceTests()
    {
        _recruit = New(General);
        _kitchen = New(Center0);
        _bed = New(Center0);
    }

    [Fact]
    public void One_reference_per_context_stands_in_the_order_made_and_a_second_replaces_the_first_in_place()
    {
        // A null target is ignored, and does not even create the component that would hold it.
        EntityReferenceUtility.AddRef(_recruit, null, RefContext.Kitchen);
        Assert.Null(_recruit.GetReferencesComponent());

        EntityReferenceUtility.AddRef(_recruit, _kitchen, RefContext.Kitchen);
        EntityReferenceUtility.AddRef(_recruit, _bed, RefContext.Barrack);
        // Adding under a context already in use logs an error but still takes effect, and the
        // entry keeps its place. ReplaceRef below does the same without logging.
        EntityReferenceUtility.AddRef(_recruit, _bed, RefContext.Kitchen);
        ExpectError("Уже есть связь с контекстом Kitchen между ");
        EntityReferenceUtility.ReplaceRef(_recruit, _kitchen, RefContext.Barrack);

        var references = _recruit.GetReferencesComponent()!.references;
        Assert.Equal([RefContext.Kitchen, RefContext.Barrack], references.Select(each => each.context));
        Assert.Same(_bed, EntityReferenceUtility.GetRef(_recruit, RefContext.Kitchen));
        Assert.Same(_kitchen, EntityReferenceUtility.GetRef(_recruit, RefContext.Barrack));
    }

    [Fact]
    public void Removing_a_reference_that_was_never_made_adds_nothing()
    {
        // Removal has to look for the holding component without creating it, or the null checks
        // below would fail.
        EntityReferenceUtility.RemoveRef(_recruit, RefContext.Kitchen);
        EntityReferenceUtility.RemoveObjectRef(_recruit, RefContext.Task);

        Assert.Null(_recruit.GetReferencesComponent());
        Assert.Null(_recruit.GetObjectReferences());
        Assert.Null(EntityReferenceUtility.GetRef(_recruit, RefContext.Kitchen));
    }

    [Fact]
    public void A_reference_to_an_entity_that_is_gone_resolves_to_none()
    {
        EntityReferenceUtility.AddRef(_recruit, _kitchen, RefContext.Kitchen);
        var controller = ECF.CreateWithNewEntity<ProbeMain>(Center0);
        EntityReferenceUtility.AddRef(_recruit, controller.Entity, RefContext.Module);

        Assert.Same(controller, EntityReferenceUtility.GetRefMain<ProbeMain>(_recruit, RefContext.Module));
        Center0.DestroyEntity(_kitchen);
        Assert.Null(EntityReferenceUtility.GetRef(_recruit, RefContext.Kitchen));
        // Once the game is disabled the controller no longer resolves, although the reference to
        // its entity was never removed.
        Game.Disable();
        Assert.Null(EntityReferenceUtility.GetRefMain<ProbeMain>(_recruit, RefContext.Module));
    }

    [Fact]
    public void Saved_references_come_back_as_live_entities_after_a_save_and_a_load()
    {
        EntityReferenceUtility.AddRef(_recruit, _kitchen, RefContext.Kitchen);
        EntityReferenceUtility.AddMultiRefs(_recruit, [_kitchen, _bed], RefContext.Barrack);
        EntityReferenceUtility.AddObjectRef(_recruit, new SceneObject("Spot"), RefContext.InteractionPositions);

        var bytes = BinarySerializerRuntime.GetBytes(Game.GameState);
        // Replaces the whole game state, so _recruit, _kitchen and _bed now belong to the old one.
        // They serve only as a source of ids for finding their loaded counterparts.
        Game.SetGameState(BinarySerializerRuntime.LoadFromBytes<GameState>(bytes));

        var recruit = General.GetEntityById(_recruit.Guid)!;
        var kitchen = EntityReferenceUtility.GetRef(recruit, RefContext.Kitchen)!;
        var beds = EntityReferenceUtility.GetContextReferences(recruit, RefContext.Barrack);
        Assert.NotSame(_kitchen, kitchen);
        Assert.Same(Center0.GetEntityById(_kitchen.Guid), kitchen);
        Assert.Equal([_kitchen.EntityId(), _bed.EntityId()], beds);
        Assert.Same(Center0.GetEntityById(_bed.Guid), EntityBindingsUtility.Entity(beds[1]));
        // The object reference was added before saving and is null here because object references
        // write no bytes.
        Assert.Null(EntityReferenceUtility.GetObjectRef(recruit, RefContext.InteractionPositions));
    }

    [Fact]
    public void Reference_records_have_their_fixed_sizes()
    {
        var references = new ReferencesComponent();
        // An empty list is a single zero byte, the count.
        Assert.Equal([0], Payload(references));
        foreach (var context in new[] { RefContext.Kitchen, RefContext.Task, RefContext.Module })
            references.references.Add(new EntityReference(_kitchen, context));
        var multi = new MultiReferencesComponent();
        multi.references[RefContext.Dining] = [];

        var payload = Payload(references);
        // One count byte plus 13 bytes per reference: a two-byte prefix, four for the context and
        // seven for the entity id record.
        Assert.Equal(1 + 3 * 13, payload.Length);
        Assert.Equal([3, 0xEC, 0x03, 4, 0, 0, 0, 0xEA, 0x03, 0x10, 0x27, 0, 0, 40], payload[..14]);
        // Here counts are four bytes wide: one context in the map, the context itself, then zero
        // entities in its list, 12 bytes in total.
        Assert.Equal([1, 0, 0, 0, 15, 0, 0, 0, 0, 0, 0, 0], Payload(multi));
        Assert.Empty(Payload(new ObjectReferences()));
    }

    /// <summary>
    /// The cases are a count of 2147483647 with no data after it, the same context listed twice,
    /// and a list length of -1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F })]
    [InlineData(new byte[] { 2, 0, 0, 0, 15, 0, 0, 0, 0, 0, 0, 0, 15, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 1, 0, 0, 0, 15, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void A_damaged_list_of_references_fails_the_load_before_anything_large_is_made(byte[] payload)
    {
        using var reader = new BinaryReader(new MemoryStream(payload));
        var blank = (MultiReferencesComponent)TypeUtilities.GetUninitializedObject(TypeAlias.MultiReferencesComponent)!;

        var error = Record.Exception(() => blank.LoadBinary(reader, SerializationContext.Clone()));
        // Only these two exception types pass. Running off the end of the stream raises
        // EndOfStreamException, which is neither, so the huge count has to be rejected before its
        // entries are read.
        Assert.True(error is InvalidDataException or ArgumentException, error?.ToString());
    }

    [Fact]
    public void An_entity_may_stand_twice_in_a_list_and_one_removal_takes_out_one()
    {
        EntityReferenceUtility.AddMultiRef(_recruit, _bed, RefContext.Barrack);
        EntityReferenceUtility.AddMultiRef(_recruit, _bed, RefContext.Barrack);
        // The null is dropped, so the list holds the bed twice and a single removal leaves one.
        EntityReferenceUtility.AddMultiRef(_recruit, null, RefContext.Barrack);
        EntityReferenceUtility.RemoveMultiRef(_recruit, _bed, RefContext.Barrack);

        Assert.Equal([_bed.EntityId()], EntityReferenceUtility.GetContextReferences(_recruit, RefContext.Barrack));
    }

    [Fact]
    public void An_object_reference_is_replaced_under_its_context_and_read_back()
    {
        var first = new object();
        var second = new object();
        EntityReferenceUtility.AddObjectRef(_recruit, first, RefContext.Task);
        EntityReferenceUtility.ReplaceObjectRef(_recruit, second, RefContext.Task);
        EntityReferenceUtility.AddObjectRef(_recruit, first, RefContext.Facility);

        Assert.Same(second, EntityReferenceUtility.GetObjectRef(_recruit, RefContext.Task));
        Assert.Same(first, EntityReferenceUtility.GetObjectRef(_recruit, RefContext.Facility));
        // Two, not three: the replacement under Task reused its entry, and Facility added the
        // other.
        Assert.Equal(2, _recruit.GetObjectReferences()!.References.Count);
    }

    [Fact]
    public void A_lock_is_held_by_one_source_and_lifted_by_it_unless_forced()
    {
        var changes = 0;
        _kitchen.OnChanged<LockComponent>(notifyCurrent: false).Subscribe(_ => changes++);

        EntityReferenceUtility.Lock(_kitchen, _recruit);
        EntityReferenceUtility.Lock(_kitchen, _recruit);
        // A second source cannot take over the lock, nor lift it without force; both attempts log
        // an error and the recruit stays the lock source.
        EntityReferenceUtility.Lock(_kitchen, _bed);
        ExpectError("уже заблокирована объектом");
        EntityReferenceUtility.Unlock(_kitchen, _bed);
        ExpectError("заблокирована объектом");
        Assert.Equal((_recruit.EntityId(), 2), (_kitchen.GetLockComponent()!.lockSource, changes));

        EntityReferenceUtility.Unlock(_kitchen, _bed, forceUnlock: true);
        // Unlocking a kitchen that is already free logs no error. The change count goes from 2
        // after the first four calls to 4 after these last two.
        EntityReferenceUtility.Unlock(_kitchen, _bed);
        Assert.Equal((false, 4), (_kitchen.IsLocked, changes));
    }

    private static Entity New(Dimension dimension)
    {
        var entity = new Entity();
        // The type component goes on before AddEntity, so the dimension receives an entity that
        // already has its type.
        entity.AddOrReplace(new TypeComponent(TypeAlias.Unsorted));
        dimension.AddEntity(entity);
        return entity;
    }

    private static byte[] Payload(IBinarySerializable component)
    {
        using var stream = new MemoryStream();
        // The inner using closes the writer, and with it flushes it, before the bytes are taken.
        // ToArray still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(stream))
            component.SaveBinary(writer, SerializationContext.Clone());
        return stream.ToArray();
    }
}
