/*
 * Checks the registry of entities that a dimension keeps: how ids are given out, how entities are
 * found, removed, filtered and saved, and how the current dimension is switched. Adding an entity
 * assigns its id and dimension, so the tests create bare entities through Typed and read the ids
 * afterwards. Ids begin at 10000 in a new dimension, and the expected numbers follow from the
 * order of the AddEntity calls. RoundTrip saves and reloads a dimension to show what survives.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Tests.Core.Serialization;

namespace Korvel.Tests.Core.Dimensions;

public class DimensionTests : EngineTest
{
    private static Entity Typed(TypeAlias type)
    {
        var entity = new Entity();
        entity.AddOrReplace(new TypeComponent(type));
        return entity;
    }

    /// <summary>
    /// The result is a new dimension built from bytes alone, so whatever it still knows must have
    /// been written out.
    /// </summary>
    private static Dimension RoundTrip(Dimension dimension) =>
        BinarySerializerRuntime.LoadFromBytes<Dimension>(BinarySerializerRuntime.GetBytes(dimension));

    [Fact]
    public void Ids_count_from_ten_thousand_and_are_never_handed_out_twice()
    {
        var dimension = new Dimension(DimensionName.Center0);
        var entities = Enumerable.Range(0, 3).Select(_ => Typed(TypeAlias.RecruitController)).ToList();
        entities.ForEach(dimension.AddEntity);
        // Id 10001 is given up here but not reused: the entity added next gets 10003.
        dimension.DestroyEntity(entities[1]);
        var late = Typed(TypeAlias.RecruitController);
        dimension.AddEntity(late);

        Assert.Equal([10000, 10001, 10002, 10003], entities.Append(late).Select(entity => entity.Guid));
        Assert.All(entities.Append(late), entity => Assert.Equal(DimensionName.Center0, entity.DimensionName));

        var read = RoundTrip(dimension);
        var next = Typed(TypeAlias.RecruitController);
        read.AddEntity(next);

        // The counter is saved with the dimension. Had it been restarted on loading, the new
        // entity would have collided with 10000.
        Assert.Equal(10004, next.Guid);
        Assert.Equal([10000, 10002, 10003, 10004], read.GetAllEntities().Select(entity => entity.Guid).Order());
        Assert.Equal(DimensionName.Center0, read.DimensionName);
    }

    [Fact]
    public void Removing_an_entity_cancels_its_destroy_token_and_frees_its_place()
    {
        var dimension = new Dimension(DimensionName.General);
        var a = Typed(TypeAlias.QuestsController);
        var b = Typed(TypeAlias.QuestsController);
        dimension.AddEntity(a);
        dimension.AddEntity(b);
        // The token has to be taken before the removal, so that its cancellation can be observed.
        var token = a.GetCancelationTokenOnDestroy();

        dimension.DestroyEntity(a);

        Assert.True(token.IsCancellationRequested);
        Assert.Null(dimension.GetEntityById(10000));
        Assert.Same(b, dimension.GetFirstEntityByType(TypeAlias.QuestsController));
        // Once the last entity of the type is gone, its empty list stays registered: repeated
        // lookups return the same instance and the type is still listed. A type that was never
        // added gets a fresh list per call instead, so nothing put into that list would be kept.
        dimension.DestroyEntity(b);
        var stored = dimension.GetEntitiesByType(TypeAlias.QuestsController);
        Assert.Empty(stored);
        Assert.Same(stored, dimension.GetEntitiesByType(TypeAlias.QuestsController));
        Assert.NotSame(
            dimension.GetEntitiesByType(TypeAlias.StoreController),
            dimension.GetEntitiesByType(TypeAlias.StoreController)
        );
        Assert.Contains(TypeAlias.QuestsController, dimension.EntityManager.AllEntityTypes());
    }

    [Fact]
    public void A_registry_is_saved_as_its_counter_count_and_entity_records()
    {
        var dimension = new Dimension(DimensionName.General);
        // An entity without components keeps its record minimal, so the expected bytes mostly
        // cover the registry's own layout.
        dimension.AddEntity(new Entity());

        Assert.Equal(
            Bytes.Hex("E8 03 1E EB 03 11 27 00 00 01 00 00 00 10 27 00 00 1E 00 EE 03 14 00"),
            Bytes.Record(dimension)
        );
    }

    [Fact]
    public void The_id_counter_never_moves_past_ids_added_as_they_were()
    {
        var dimension = new Dimension(DimensionName.General);
        var kept = Typed(TypeAlias.StoreController);
        kept.SetGuid(10000);
        kept.SetDimension(DimensionName.General);
        // Adding with an existing id does not advance the counter. It still stands at 10000, so
        // the AddEntity below tries that id and throws, leaving the kept entity in place.
        dimension.EntityManager.AddEntityWithExistingGuid(kept);

        var fresh = Typed(TypeAlias.StoreController);
        Assert.Throws<ArgumentException>(() => dimension.AddEntity(fresh));
        Assert.Same(kept, dimension.GetEntityById(10000));
        Assert.Throws<ArgumentException>(() => dimension.EntityManager.AddEntityWithExistingGuid(kept));
    }

    [Fact]
    public void Filtered_copies_keep_ids_and_go_type_by_type()
    {
        var source = new Dimension(DimensionName.General);
        // The ids become 10000 for gold, 10001 for money, 10002 for the second gold and 10003 for
        // the entity without a type.
        foreach (var type in new[] { TypeAlias.GoldController, TypeAlias.MoneyController, TypeAlias.GoldController })
            source.AddEntity(Typed(type));
        source.AddEntity(new Entity());

        var all = Dimension.ExceptTypes(source, []);
        var gold = Dimension.StripToTypes(source, [TypeAlias.GoldController]);
        var notGold = Dimension.ExceptTypes(source, [TypeAlias.GoldController]);

        // Entities come out grouped by type in the order the types first appeared, so the second
        // gold (10002) precedes money (10001).
        Assert.Equal([10000, 10002, 10001, 10003], all.GetAllEntities().Select(entity => entity.Guid));
        Assert.Equal([10000, 10002], gold.GetAllEntities().Select(entity => entity.Guid));
        Assert.Equal([10001, 10003], notGold.GetAllEntities().Select(entity => entity.Guid));
        Assert.Equal(DimensionName.General, gold.DimensionName);
        Assert.Equal(4, source.EntitiesCount);
        // The filtered copy holds two entities but carries on the source's counter, so the next id
        // is 10004 and cannot clash with an id left in the source.
        gold.AddEntity(new Entity());
        Assert.Equal(10004, gold.GetEntityById(10004)!.Guid);
    }

    [Fact]
    public void A_copy_with_a_new_id_is_a_separate_entity()
    {
        var dimension = new Dimension(DimensionName.General);
        var original = Typed(TypeAlias.MoneyController);
        dimension.AddEntity(original);

        // The copy takes the next id, owns its components, and is also added to the dimension
        // beside the original.
        var copy = dimension.CopyWithNewGuid(original);

        Assert.Equal((10000, 10001), (original.Guid, copy.Guid));
        Assert.NotSame(original.GetTypeComponent(), copy.GetTypeComponent());
        Assert.Equal([original, copy], dimension.GetEntitiesByType(TypeAlias.MoneyController));
    }

    [Fact]
    public void Entities_without_a_blueprint_match_the_id_zero()
    {
        var dimension = new Dimension(DimensionName.General);
        var withBlueprint = new Entity();
        withBlueprint.AddOrReplace(new BlueprintComponent(77));
        dimension.AddEntity(withBlueprint);
        var without = new Entity();
        dimension.AddEntity(without);

        // Zero stands for the lack of a blueprint, so the first entity, which has one, is passed
        // over.
        Assert.Same(without, dimension.GetEntityByBlueprint(0));
        Assert.Same(withBlueprint, dimension.GetEntityByBlueprint(77));
        Assert.Null(dimension.GetEntityByBlueprint(78));
    }

    [Fact]
    public void A_required_entity_that_is_missing_is_an_error()
    {
        var error = Assert.Throws<KeyNotFoundException>(() =>
            new Dimension(DimensionName.Center1).GetRequiredFirstEntityByType(TypeAlias.HangarController)
        );
        Assert.Equal("Not found entity HangarController in dimension Center1", error.Message);
    }

    [Fact]
    public void The_current_dimension_can_be_swapped_and_restored_once()
    {
        var general = new Dimension(DimensionName.General);
        var center = new Dimension(DimensionName.Center0);
        // Current is shared static state, so the test sets its own starting value before swapping.
        Dimension.Current = general;

        Dimension.SetTempDimension(center);
        Assert.Same(center, Dimension.Current);
        Dimension.RestorePrevious();
        Assert.Same(general, Dimension.Current);

        // Only one earlier dimension is remembered, and the first restore uses it up. A second
        // restore logs an error and leaves Current as it was.
        Dimension.RestorePrevious();
        ExpectError("Предыдущее измерение не задано");
        Assert.Same(general, Dimension.Current);
        Assert.Equal("General, 0 Entities", general.ToString());
    }
}
