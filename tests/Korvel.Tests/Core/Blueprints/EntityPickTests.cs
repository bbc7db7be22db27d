/*
 * Tests EntityPick, a saved rule for choosing an entity, in three respects: its binary form, the
 * entity it picks and the text that describes it. Pick builds a rule with the same values for any
 * type, so each test shows which of them that type uses. The last test is separate and checks the
 * start-up step that switches the current dimension.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Tests.Core.Serialization;

namespace Korvel.Tests.Core.Blueprints;

public class EntityPickTests : GameWorldTest
{
    /// <summary>
    /// Takes the last entity of General that passes the filter, so its answer depends on the order
    /// in which entities were added.
    /// </summary>
    private sealed class Last : EntityPickStrategy
    {
        public override Entity? PickEntity(Func<Entity?, bool> filter) =>
            General.GetAllEntities().LastOrDefault(entity => filter(entity));
    }

    public static TheoryData<PickType, string> Saved =>
        new()
        {
            { PickType.None, "00 00 00 00" },
            { PickType.Context, "01 00 00 00" },
            { PickType.Reference, "02 00 00 00 04 00 00 00" },
            { PickType.Specific, "03 00 00 00 01 03 61 62 63" },
            { PickType.EntityId, "04 00 00 00 EA 03 12 27 00 00 1E" },
        };

    /// <summary>
    /// Fills every value whatever the type, so that a save which wrote an unused one would be
    /// caught. The strategy alone is left unset.
    /// </summary>
    private static EntityPick Pick(PickType type) =>
        new()
        {
            pickType = type,
            refContext = RefContext.Kitchen,
            specific = "abc",
            entityId = new EntityId(10002, DimensionName.General),
        };

    [Theory]
    [MemberData(nameof(Saved))]
    public void A_pick_saves_only_what_its_type_uses(PickType type, string hex)
    {
        var bytes = Bytes.Of(writer => Pick(type).SaveBinary(writer, Bytes.Context()));
        Assert.Equal(Bytes.Hex(hex), bytes);

        // SaveBinary does not write the two leading bytes that ReadRecord is given here, so they
        // are put in front. Values the type does not use are not saved, hence the comparison by
        // text and not by field.
        var read = Bytes.ReadRecord<EntityPick>([0xED, 0x03, .. bytes]);
        Assert.Equal(Pick(type).ToString(), read.ToString());
    }

    [Fact]
    public void A_pick_by_strategy_or_of_an_unknown_type_cannot_be_saved_or_read()
    {
        using var writer = new BinaryWriter(new MemoryStream());
        Assert.Throws<ArgumentOutOfRangeException>(() => Pick(PickType.Strategy).SaveBinary(writer, Bytes.Context()));
        Assert.Throws<ArgumentOutOfRangeException>(() => Bytes.ReadRecord<EntityPick>(Bytes.Hex("ED 03 05 00 00 00")));
    }

    [Fact]
    public void Picks_choose_from_the_context_its_references_an_id_or_a_strategy()
    {
        var context = new Entity();
        var kitchen = new Entity();
        var other = new Entity();
        General.AddEntity(context);
        General.AddEntity(kitchen);
        // Must be added third: ids count up from 10000, and Pick asks for 10002.
        General.AddEntity(other);
        EntityReferenceUtility.AddRef(context, kitchen, RefContext.Kitchen);

        Assert.Same(context, Pick(PickType.Context).PickEntity(context));
        Assert.Same(kitchen, Pick(PickType.Reference).PickEntity(context));
        // Null because the kitchen entity itself holds no Kitchen reference.
        Assert.Null(Pick(PickType.Reference).PickEntity(kitchen));
        Assert.Same(other, Pick(PickType.EntityId).PickEntity(context));
        // The filter also applies to a pick by id, and with its one candidate rejected nothing
        // else is tried.
        Assert.Null(Pick(PickType.EntityId).PickEntity(context, entity => entity != other));
        Assert.Null(Pick(PickType.None).PickEntity(context));
        Assert.Throws<NotImplementedException>(() => Pick(PickType.Specific).PickEntity(context));
        var byStrategy = new EntityPick { pickType = PickType.Strategy, strategy = new Last() };
        // The filter drops the last entity, so the strategy falls back to the one before it.
        // Without a strategy, as below, the pick gives null.
        Assert.Same(kitchen, byStrategy.PickEntity(context, entity => entity != other));
        Assert.Null(Pick(PickType.Strategy).PickEntity(context));
    }

    [Fact]
    public void A_pick_describes_itself_in_the_designers_words()
    {
        var context = new Entity();
        General.AddEntity(context);

        Assert.Equal("[Reference – будет выбрана из контекста по ссылке Kitchen]", Pick(PickType.Reference).ToString());
        // No entity has id 10002 here, so the raw id is printed. When the entity exists, as in the
        // next check, its blueprint, type and dimension appear instead.
        Assert.Equal("[EntityId – будет выбрана сущность с id General, 10002]", Pick(PickType.EntityId).ToString());
        Assert.Equal(
            "[EntityId – будет выбрана сущность с id NoBlueprint None General]",
            new EntityPick { pickType = PickType.EntityId, entityId = context.EntityId() }.ToString()
        );
    }

    [Fact]
    public void A_start_up_step_sets_the_current_dimension_by_name()
    {
        var machine = SequenceSSM.CreateAndRun(new SetCurrentDimension(DimensionName.Center0));

        // The step finishes inside CreateAndRun, with no frame needed in between.
        Assert.True(machine.IsCompleted);
        Assert.Same(Center0, Dimension.Current);
    }
}
