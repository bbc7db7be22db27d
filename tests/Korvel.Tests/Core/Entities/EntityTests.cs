/*
 * Checks an entity's identity, its component store, its binary form and its copies. Components are
 * kept under a type alias, with one component per alias, and the tests reach them both by alias
 * and by class. Components marked read-only are not read from that store by the general lookups,
 * which is why several tests compare GetComponent with GetInstanceComponent. The saving tests
 * compare exact bytes and then read them back, so a change to the layout breaks them.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.States;
using Korvel.Tests.Core.Serialization;

namespace Korvel.Tests.Core.Entities;

public class EntityTests
{
    /// <summary>
    /// Sets id and dimension directly, without a registry, so a test can choose the exact values
    /// that go into ids and bytes.
    /// </summary>
    private static Entity Make(int guid, DimensionName dimension)
    {
        var entity = new Entity();
        entity.SetGuid(guid);
        entity.SetDimension(dimension);
        return entity;
    }

    /// <summary>
    /// The id is the dimension's number times 100,000,000 plus the entity's id, cut to 32 bits.
    /// General is 30, so 3,000,010,000 exceeds the int range and becomes -1,294,957,296;
    /// ZombieEvent passes 2 to the power 32 twice and ends at 1,410,075,408.
    /// </summary>
    [Theory]
    [InlineData(DimensionName.Application, 1000010000)]
    [InlineData(DimensionName.AppTemp, 2000010000)]
    [InlineData(DimensionName.General, 3000010000 - 4294967296)]
    [InlineData(DimensionName.Center0, 4000010000 - 4294967296)]
    [InlineData(DimensionName.ZombieEvent, 10000010000 - 2 * 4294967296)]
    public void The_global_id_puts_the_dimension_in_the_hundred_millions_and_wraps(DimensionName name, long expected) =>
        Assert.Equal(expected, Make(10000, name).GlobalId);

    [Fact]
    public void Ids_are_equal_only_with_the_same_dimension_and_hash_by_the_million()
    {
        var general = new EntityId(10000, DimensionName.General);

        // The hash uses a factor of one million, not the hundred million of the global id, giving
        // 30,010,000 here.
        Assert.Equal(10000 + 30 * 1000000, general.GetHashCode());
        Assert.Equal(general, Make(10000, DimensionName.General).EntityId());
        Assert.NotEqual(general, new EntityId(10000, DimensionName.Center0));
        // The cast forces the object overload, which must reject a bare int even when the number
        // matches.
        Assert.False(general.Equals((object)10000));
        Assert.True(default(EntityId).IsEmpty);
    }

    [Fact]
    public void A_second_component_of_one_alias_replaces_the_first()
    {
        var entity = new Entity();
        entity.AddOrReplace(new TypeComponent(TypeAlias.CenterController));
        var second = entity.AddOrReplace(new TypeComponent(TypeAlias.RecruitController));

        Assert.Equal(1, entity.Components.Count);
        Assert.Same(second, entity.GetTypeComponent());
        Assert.Equal(TypeAlias.RecruitController, entity.Type);
        // AddOrReplace swaps an existing component, while AddInstanceComponent refuses an alias
        // that is already taken.
        Assert.Throws<ArgumentOutOfRangeException>(() => entity.AddInstanceComponent(TypeAlias.TypeComponent));
    }

    [Fact]
    public void A_full_store_grows_when_a_shortcut_adds_to_it()
    {
        var entity = new Entity();
        // Twenty components fill the store's initial capacity. The aliases from 30000 up only need
        // to differ from one another and from the lock's alias.
        for (var i = 0; i < 20; i++)
            entity.AddInstanceComponent((TypeAlias)(30000 + i), new InterruptionComponent());

        var lockComponent = entity.GetOrAddLockComponent();

        Assert.Same(lockComponent, entity.GetLockComponent());
        // The twenty-first component forces the growth, which doubles the capacity from 20 to 40.
        // The component returned must be the one stored in the grown array.
        Assert.Equal((21, 40), (entity.Components.Count, entity.Components.Capacity));
        Assert.Same(lockComponent, entity.GetOrAddLockComponent());
        // Having a lock component is not enough: the entity counts as locked only once the
        // component names a source.
        Assert.False(entity.IsLocked);
        lockComponent.lockSource = new EntityId(10001, DimensionName.General);
        Assert.True(entity.IsLocked);
    }

    [Fact]
    public void An_unset_type_is_an_error_but_a_missing_one_is_none()
    {
        var entity = new Entity();
        Assert.Equal(TypeAlias.None, entity.Type);

        // The added type component has no alias yet. Reading Type then throws, whereas with no
        // type component at all it gives None.
        entity.GetOrAddTypeComponent();
        var error = Assert.Throws<ArgumentException>(() => entity.Type);
        Assert.Equal("Не задан TypeAlias", error.Message);
    }

    [Fact]
    public void Reads_by_class_and_by_alias_go_to_the_own_store_for_instance_components()
    {
        var entity = new Entity();
        entity.AddInstanceComponent(TypeAlias.InterruptionComponent);

        Assert.IsType<InterruptionComponent>(entity.GetComponent(TypeAlias.InterruptionComponent));
        Assert.NotNull(entity.GetComponent<InterruptionComponent>());
        // When the class does not match the component stored under the alias, the plain read
        // returns null, but the get-or-add form throws a cast error instead of adding a second
        // component.
        Assert.Null(entity.GetInstanceComponent<LockComponent>(TypeAlias.InterruptionComponent));
        Assert.Throws<InvalidCastException>(() =>
            entity.GetOrAddComponent<LockComponent>(TypeAlias.InterruptionComponent)
        );
        Assert.Equal(
            "Not found required component 'LockComponent'",
            Assert.Throws<KeyNotFoundException>(entity.GetRequiredInstanceComponent<LockComponent>).Message
        );
    }

    /// <summary>
    /// Read-only components come from the blueprint, so without one the optional reads return null
    /// or false, and only the required read throws.
    /// </summary>
    [Fact]
    public void Without_a_blueprint_every_read_only_read_is_empty()
    {
        var entity = new Entity();

        Assert.Null(entity.Blueprint);
        Assert.Null(entity.GetComponent<DescriptionComponent>());
        Assert.False(entity.HasComponent(TypeAlias.DescriptionComponent));
        Assert.Equal(
            "Not found required component 'DescriptionComponent'",
            Assert
                .Throws<KeyNotFoundException>(() => entity.GetRequiredStaticComponent(TypeAlias.DescriptionComponent))
                .Message
        );
        Assert.StartsWith("NoBlueprint", entity.ToString());
    }

    [Fact]
    public void Read_only_components_are_never_looked_up_in_the_own_store()
    {
        var entity = new Entity();
        // The component really is in the entity's own store, as the instance read confirms. The
        // general lookups skip that store for a read-only alias, and with no blueprint they find
        // nothing.
        entity.AddInstanceComponent(TypeAlias.DescriptionComponent, new DescriptionComponent());

        Assert.True(Component.IsReadOnly(TypeAlias.DescriptionComponent));
        Assert.NotNull(entity.GetInstanceComponent(TypeAlias.DescriptionComponent));
        Assert.Null(entity.GetComponent(TypeAlias.DescriptionComponent));
        Assert.Null(entity.GetComponent<DescriptionComponent>());
    }

    [Fact]
    public void Copying_from_another_entity_needs_the_component_on_one_of_them()
    {
        var source = new Entity();
        source.AddOrReplace(new InterruptionComponent(InterruptionComponent.Pause));
        var target = new Entity();

        // The target lacks the component, so it receives a separate copy with the same context and
        // keeps it.
        var copy = target.GetOrCopyFrom<InterruptionComponent>(TypeAlias.InterruptionComponent, source);

        Assert.NotSame(source.GetInterruptionComponent(), copy);
        Assert.Equal(InterruptionComponent.Pause, copy.interruptionContext);
        // The second call finds the target's own component and returns it, leaving the source
        // unused.
        Assert.Same(copy, target.GetOrCopyFrom<InterruptionComponent>(TypeAlias.InterruptionComponent, source));
        // With the component on neither entity there is nothing to copy, and the error names the
        // source entity.
        var error = Assert.Throws<InvalidOperationException>(() =>
            target.GetOrCopyFrom<LockComponent>(TypeAlias.LockComponent, source)
        );
        Assert.StartsWith("LockComponent – нет такого компонента для копирования на NoBlueprint", error.Message);
    }

    [Fact]
    public void An_entity_is_saved_as_its_id_dimension_flag_and_store()
    {
        var entity = Make(10005, DimensionName.General);
        // The components are added in the reverse of the order in which they are expected in the
        // bytes, so the saved order does not depend on when they were added.
        entity.AddOrReplace(new InitializedComponent { mode = SceneObjectInitializationMode.SceneObjectSource });
        entity.AddOrReplace(new BlueprintComponent(-2));
        entity.AddOrReplace(new TypeComponent(TypeAlias.CenterController));

        var bytes = Bytes.Of(writer => entity.SaveBinary(writer, Bytes.Context()));

        Assert.Equal(
            Bytes.Hex(
                "15 27 00 00  1E  00  EE 03  14 03"
                    + " 88 13 1A 27" // type: CenterController
                    + " 89 13 FE FF FF FF" // blueprint -2
                    + " 8B 13 01 00 0A 00" // first time, no body, mode 10, no controllers
            ),
            bytes
        );
        var read = Bytes.Read(bytes, reader =>
        {
            // The instance is made without running a constructor, so LoadBinary has to set up the
            // entity's state, including its component store.
            var blank = TypeUtilities.GetUninitializedObject<Entity>(TypeAlias.Entity)!;
            blank.LoadBinary(reader, Bytes.Context());
            return blank;
        });
        Assert.Equal((10005, DimensionName.General, false), (read.Guid, read.DimensionName, read.IsUnique));
        Assert.Equal(TypeAlias.CenterController, read.Type);
        Assert.Equal(-2, read.BlueprintId);
        Assert.Equal(SceneObjectInitializationMode.SceneObjectSource, read.GetInitializedComponent()!.mode);
        // Only three components were saved, yet the capacity of 20 comes back too, because it is
        // written along with the count.
        Assert.Equal(20, read.Components.Capacity);
    }

    [Fact]
    public void A_copy_is_equal_but_shares_nothing_and_starts_without_a_destroy_token()
    {
        var entity = Make(10001, DimensionName.Center1);
        entity.GetOrAddInitializedComponent().initializedControllers.Add(TypeAlias.DressingController);
        // The token is requested before cloning, so the test can show that the copy does not take
        // over the original's source.
        var token = entity.GetCancelationTokenOnDestroy();

        var copy = entity.ExactClone();
        // Changing the copy's list must not reach the original's, which is checked to hold only
        // its own alias.
        copy.GetInitializedComponent()!.initializedControllers.Add(TypeAlias.HangarController);
        entity.OnDestroy();

        Assert.Equal(entity.EntityId(), copy.EntityId());
        Assert.Equal([TypeAlias.DressingController], entity.GetInitializedComponent()!.initializedControllers);
        Assert.True(token.IsCancellationRequested);
        // The copy's token comes from its own source, so destroying the original beforehand leaves
        // it uncancelled.
        Assert.False(copy.GetCancelationTokenOnDestroy().IsCancellationRequested);
    }

    [Fact]
    public void A_test_value_without_text_is_saved_with_an_empty_one()
    {
        // The text is left unset; after saving and loading it reads as an empty string, so an
        // unset text does not survive the round trip as such.
        var component = new TestComponent { testInt = -5, refAlias = TypeAlias.HallController };

        var read = Bytes.ReadRecord<TestComponent>(Bytes.Record(component));

        Assert.Equal(("", -5, TypeAlias.HallController), (read.testString, read.testInt, read.refAlias));
        // Only the first nine bytes are compared, so the encoding of the text that follows is left
        // open.
        Assert.Equal(Bytes.Hex("20 4E 00 FB FF FF FF 31 27"), Bytes.Record(component)[..9]);
    }

    [Fact]
    public void A_store_grown_past_255_is_saved_as_one_of_255()
    {
        // The capacity of 320 does not fit in the single byte kept for it, so it is saved as 255.
        // The one stored component is unaffected.
        var store = new ComponentsStructure(320);
        store.Add(new TypeComponent(TypeAlias.HallController));

        var bytes = Bytes.Record(store);
        var read = Bytes.ReadRecord<ComponentsStructure>(bytes);

        Assert.Equal(Bytes.Hex("EE 03 FF 01 88 13 31 27"), bytes);
        Assert.Equal((1, 255), (read.Count, read.Capacity));
    }

    [Fact]
    public void The_read_only_and_json_marks_are_gathered_from_the_component_classes()
    {
        // The marks can be queried by alias or by class, and the two views are gathered from the
        // component types themselves.
        Assert.Contains(TypeAlias.NameComponent, Component.ReadOnlyAliases);
        Assert.Contains(typeof(SceneObjectSourceComponent), Component.ReadOnlyComponents);
        Assert.DoesNotContain(TypeAlias.TypeComponent, Component.ReadOnlyAliases);
        Assert.True(Component.IsJsonComponent(TypeAlias.TypeComponent));
        Assert.False(Component.IsJsonComponent(TypeAlias.InitializedComponent));
        // The base class carries no mark, so asking about it gives false rather than an error.
        Assert.False(Component.IsReadOnly<Component>());
    }

    [Fact]
    public void A_component_without_a_payload_is_copied_as_a_whole_graph()
    {
        var original = new EntitiesComponent
        {
            entityCreationInfos = [new EntityCreationInfo { config = 7, dimensionName = DimensionName.Center1 }],
        };

        // The list's element must be a new instance as well; a shallow copy would share it, and a
        // change to one component's creation info would show up in the other.
        var copy = original.Copy();

        Assert.NotSame(original.entityCreationInfos[0], copy.entityCreationInfos[0]);
        Assert.Equal(
            (7, DimensionName.Center1),
            (copy.entityCreationInfos[0].config, copy.entityCreationInfos[0].dimensionName)
        );
    }
}
