/*
 * Covers how entities are built from blueprints, with inheritance, shared read-only components and
 * JSON. The constructor registers a base and a barracks blueprint with ProjectScene, and Build
 * then creates a barracks entity by its name hash. Component instances are kept in fields so that
 * tests can tell a shared object from a copy by reference. Blueprints built inside a test stay
 * outside the scene and are loaded by hand.
 */
using System.Runtime.Serialization;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Blueprints;

/// <summary>A project scene whose asset database lists a barracks blueprint and the base blueprint it derives from.</summary>
public class BlueprintTests : EngineTest
{
    /// <summary>
    /// Closes the generic builder over InterruptionComponent and adds nothing; the component is
    /// copied into each entity and has no JSON form.
    /// </summary>
    private sealed class InterruptionBuilder : ComponentBuilder<InterruptionComponent>;

    private readonly DescriptionComponent _baseDescription = new() { description = "base" };
    private readonly PictureComponent _basePicture = new();
    private readonly DescriptionComponent _barracksDescription = new() { description = "barracks" };

    private readonly EntityBuilder _base;
    private readonly EntityBuilder _barracks;

    public BlueprintTests()
    {
        _base = new EntityBuilder
        {
            Name = "Base",
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CenterController) },
                new InterruptionBuilder { component = new InterruptionComponent("from base") },
                new DescriptionComponentBuilder { component = _baseDescription },
                new PictureComponentBuilder { component = _basePicture },
            ],
        };
        // Lists only what differs from the base. The type and the picture are absent, so they must
        // come from the ancestor, which is found by the hash of its name.
        _barracks = new EntityBuilder
        {
            Name = "Barracks",
            hasAncestor = true,
            ancestor = StableHash.Of("Base"),
            componentBuilders =
            [
                new InterruptionBuilder { component = new InterruptionComponent("from barracks") },
                new DescriptionComponentBuilder { component = _barracksDescription },
            ],
        };
        ProjectScene.Start(ProjectScene.Version(1, 0, 0), _base, _barracks);
    }

    /// <summary>
    /// Makes a new dimension on each call, so numbering starts afresh and two built entities both
    /// get Guid 10000.
    /// </summary>
    private Entity Build() => new Dimension(DimensionName.General).CreateEntity(StableHash.Of("Barracks"))!;

    [Fact]
    public void A_derived_blueprint_overrides_its_ancestor_and_keeps_read_only_data_to_itself()
    {
        var entity = Build();

        Assert.Equal(TypeAlias.CenterController, entity.Type);
        Assert.Equal("from barracks", entity.GetInterruptionComponent()!.interruptionContext);
        Assert.Equal(StableHash.Of("Barracks"), entity.BlueprintId);
        Assert.Equal(3, entity.Components.Count);
        // The description is not stored on the entity; the lookups below fetch it from the
        // blueprint, and the picture from the base because the barracks has none.
        Assert.False(entity.HasInstanceComponent(TypeAlias.DescriptionComponent));
        Assert.Same(_barracksDescription, entity.GetComponent(TypeAlias.DescriptionComponent));
        Assert.Same(_barracksDescription, entity.GetComponent<DescriptionComponent>());
        Assert.Same(_basePicture, entity.GetPictureComponent());
        Assert.Same(_base.GetComponent(TypeAlias.TypeComponent), entity.GetStaticComponent(TypeAlias.TypeComponent));
        Assert.Equal("Barracks CenterController General", entity.ToString());
    }

    [Fact]
    public void Entities_of_one_blueprint_share_its_read_only_components_but_not_their_own()
    {
        var (first, second) = (Build(), Build());

        Assert.Same(first.GetDescriptionComponent(), second.GetDescriptionComponent());
        Assert.NotSame(first.GetInterruptionComponent(), second.GetInterruptionComponent());
        Assert.NotSame(_barracks.GetComponent(TypeAlias.InterruptionComponent), first.GetInterruptionComponent());
        Assert.Equal((10000, 10000), (first.Guid, second.Guid));
    }

    [Fact]
    public void A_later_builder_of_one_alias_wins_in_the_entity_but_not_in_the_blueprint()
    {
        var first = new InterruptionComponent("first");
        var blueprint = new EntityBuilder
        {
            Name = "Twice",
            hasAncestor = false,
            ancestor = StableHash.Of("Base"),
            componentBuilders =
            [
                new InterruptionBuilder { component = first },
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.TestMainController) },
            ],
        };
        // Puts a second builder of the same alias after the first. When an entity is built, the
        // later one overwrites the earlier; a lookup by alias in the blueprint returns the first.
        blueprint.componentBuilders.Insert(
            1,
            new InterruptionBuilder { component = new InterruptionComponent("second") }
        );
        blueprint.Load();

        Assert.Equal("second", blueprint.CreateEntity().GetInterruptionComponent()!.interruptionContext);
        Assert.Same(first, blueprint.GetComponent(TypeAlias.InterruptionComponent));
        Assert.Null(blueprint.AncestorBuilder);
        Assert.Throws<ArgumentException>(() => blueprint.GetComponent<InterruptionComponent>());
        // An entity made by the blueprint directly has id 0, whereas one made through a dimension
        // carries the hash of the blueprint's name.
        Assert.Equal(0, blueprint.CreateEntity().BlueprintId);
    }

    [Fact]
    public void A_blueprint_writes_and_reads_its_json_components()
    {
        // Of the base's four components only the type is written.
        Assert.Equal("""[{"component":"TypeComponent","value":{"alias":10010}}]""", Compact(_base.ToJson()));

        // The entry without a component name is skipped. The barracks inherits its type, so
        // changing the base changes what Build returns.
        _base.FromJson("""[{"component":"TypeComponent","value":{"alias":15000}},{"novalue":1}]""");
        Assert.Equal(TypeAlias.SergeantController, Build().Type);

        _barracks.FromJson("""[{"component":"TypeComponent","value":{}}]""");
        // The barracks has no type builder of its own, and the inherited one does not count: the
        // entry is reported as a component it does not contain. An unknown component name, in
        // contrast, throws.
        ExpectError("Barracks не содержит компонента TypeComponent");
        var error = Assert.Throws<SerializationException>(() => _barracks.FromJson("""[{"component":"Typo"}]"""));
        Assert.Equal("Typo – не удается десериализовать в TypeAlias", error.Message);
    }

    [Fact]
    public void A_component_without_the_json_mark_is_skipped_with_an_error()
    {
        Assert.Null(new InterruptionBuilder { component = new InterruptionComponent() }.ToJson());
        ExpectError("Компонент InterruptionComponent не является json-сериализуемым");
    }

    [Fact]
    public void A_missing_blueprint_means_no_read_only_data()
    {
        // Neither number belongs to a registered blueprint. Reading a component and creating an
        // entity both give null and log the missing number.
        var orphan = new Entity();
        orphan.AddOrReplace(new BlueprintComponent(12345));

        Assert.Null(orphan.GetDescriptionComponent());
        ExpectError("12345");
        Assert.Null(new Dimension(DimensionName.General).CreateEntity(54321));
        ExpectError("54321");
    }

    /// <summary>
    /// Parses and rewrites the JSON, so the comparison does not depend on whitespace.
    /// </summary>
    private static string Compact(string json) => System.Text.Json.Nodes.JsonNode.Parse(json)!.ToJsonString();
}
