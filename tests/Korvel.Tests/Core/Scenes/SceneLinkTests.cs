/*
 * Tests how saved entities and scene objects find each other. Links enter the registry when they
 * are enabled and leave it when disabled, and are looked up by a number computed as alias * 23 +
 * number. Further tests cover an entity without a link, clearing the record on a linked scene
 * object, and the bytes of a saved link name.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Scenes;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Tests.Core.Controllers;

namespace Korvel.Tests.Core.Scenes;

public class SceneLinkTests : GameWorldTest
{
    private readonly SceneObjectsLinkController _registry;

    /// <summary>
    /// The registry has to exist before any link is made, because links register themselves as they
    /// are added.
    /// </summary>
    public SceneLinkTests() => _registry = new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());

    [Fact]
    public void An_enabled_link_is_registered_once_and_a_disabled_one_cannot_be_found()
    {
        var gate = Link("Gate", TypeAlias.CheckpointModuleController, 1);
        var tower = Link("Tower", TypeAlias.TowerDefenseController, 2);
        // The gate is already registered from being added, so this explicit call must not list it
        // twice.
        _registry.Add(gate);

        gate.SceneObject.SetActive(false);
        Assert.Null(_registry.FindSceneObject(gate.SceneObjectId));
        gate.SceneObject.SetActive(true);

        // Disabling took the gate out and enabling appended it, so it now stands behind the tower.
        Assert.Equal([tower, gate], _registry.sceneObjectLinks);
        Assert.Same(gate, _registry.FindSceneObject(10018 * 23 + 1));
    }

    [Fact]
    public void Two_links_with_one_id_resolve_to_the_first_registered()
    {
        var first = Link("First", TypeAlias.None, 23);
        // Ids are not unique once a number reaches 23: 0 * 23 + 23 and 1 * 23 + 0 both give 23.
        // The lookup then returns the link registered first.
        Link("Second", (TypeAlias)1, 0);

        Assert.Equal(23, first.SceneObjectId);
        Assert.Same(first, _registry.FindSceneObject(23));
        Assert.Equal(2305, SceneObjectLinkComponent.CalculateSceneObjectId((TypeAlias)100, 5));
        Assert.Equal(2305, new SceneObjectLinkComponent((TypeAlias)100, 5).SceneObjectId);
    }

    [Fact]
    public void An_entity_without_a_link_in_its_blueprint_or_without_its_object_in_the_scene_stays_unlinked()
    {
        var entity = ECF.CreateWithNewEntity<ProbeMain>().Entity;

        Assert.False(EntityBindingsUtility.LinkToExistingSceneObject(entity));
        ExpectError("Нет SceneObjectLinkComponent в конфиге NoBlueprint");
    }

    [Fact]
    public void A_cleared_record_no_longer_leads_to_its_entity()
    {
        var entity = ECF.CreateWithNewEntity<ProbeMain>().Entity;
        var body = new SceneObject("Body").Spawn();
        EntityBindingsUtility.LinkSceneObject(entity, body);
        var record = body.Require<SceneObjectId>();
        (record.typeAlias, record.blueprint) = (TypeAlias.KitchenController, "Kitchen");

        // Clearing resets the dimension and the entity id, which cuts the way back to the entity,
        // but leaves the type alias in place.
        record.ClearEntity();

        Assert.Null(EntityBindingsUtility.Entity(body));
        Assert.Equal(
            (DimensionName.None, 0, TypeAlias.KitchenController),
            (record.dimensionName, record.entityId, record.typeAlias)
        );
    }

    [Fact]
    public void A_saved_scene_object_name_is_its_length_and_its_bytes()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            BinarySerializerRuntime.Serialize(new SceneObjectLink("A1"), writer, SerializationContext.Clone());

        // A two-byte prefix, one byte for the length 2, then the characters "A" and "1".
        Assert.Equal([0x91, 0x13, 2, 0x41, 0x31], stream.ToArray());
        using var reader = new BinaryReader(new MemoryStream(stream.ToArray()));
        var read = BinarySerializerRuntime.Deserialize<SceneObjectLink>(reader, SerializationContext.Clone());
        Assert.Equal("A1", read.sceneObjectId);
    }

    /// <summary>
    /// Alias and number are set before Add, since adding the link registers it under the id
    /// computed from them.
    /// </summary>
    private static SceneObjectLinkBehaviour Link(string name, TypeAlias alias, int number) =>
        new SceneObject(name).Spawn().Add(new SceneObjectLinkBehaviour { typeAlias = alias, number = number });
}
