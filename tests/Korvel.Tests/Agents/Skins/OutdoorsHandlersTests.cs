/*
 * Checks that renderers swap to outdoor materials when their handler's Outdoors is set and return
 * to the indoor ones when it is cleared. The copies come from the DayNightMaterialsController of
 * the current base, which the constructor puts in place before any handler is used. One handler
 * covers a whole look with what it holds, one a single body and one several meshes. Part and Tray
 * build the scene objects they work on.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Skins;
using Korvel.Bases.Centers;
using Korvel.Combat.DayNight;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Agents.Skins;

public sealed class OutdoorsHandlersTests : EngineTest
{
    private readonly Material _skin = new("Recruit");
    private readonly Material _tray = new("Tray");
    private readonly Material _blob = new("Blob");
    private readonly DayNightMaterialsController _day;

    public OutdoorsHandlersTests()
    {
        // The base must be current before Outdoors is set, as the expected copies belong to this
        // controller.
        var holder = new SceneObject("DayNight");
        _day = holder.Add(new DayNightMaterialsController());
        holder.Spawn();
        Game.CurrentCenter = new CenterController { DayNightMaterialsController = _day };
    }

    [Fact]
    public void A_look_goes_out_in_outdoor_copies_and_back_in_leaving_shadows_and_particles_alone()
    {
        var look = new SceneObject("Look");
        var body = Part<SkinnedMeshRenderer>(look, "Body", _skin);
        var shadow = Part<MeshRenderer>(look, "Blob_SHADOW", _blob);
        // Particles start with the same material as the shadow, and both must keep it outdoors.
        var sparks = look.AddChild(new SceneObject("Sparks")).Add(new ParticleRenderer { Materials = [_blob] });
        var handler = look.Add(new GenericOutdoorsHandler());
        var equipment = look.Add(new EquipmentController());
        equipment.slots = [new Slot(SlotType.RightHand, look.Transform)];
        look.Spawn();
        handler.Find();

        handler.Outdoors = true;
        var outdoors = body.Material;
        // Set a second time on purpose: the body must keep its first copy and not get a copy of
        // that copy.
        handler.Outdoors = true;

        // Compared by reference, so the controller has to return one shared copy for a material
        // each time it is asked.
        Assert.Same(_day.OutdoorsMaterial(_skin), outdoors);
        Assert.Same(outdoors, body.Material);
        Assert.Same(_blob, shadow.Material);
        Assert.Same(_blob, sparks.Material);

        // Something taken in hand outdoors is lit as the body is, and goes back indoors when put away.
        var tray = equipment.Equip(Tray())!;
        var held = tray.SceneObject.Get<MultiMeshOutdoorsHandler>()!;
        var plate = tray.SceneObject.GetInChildren<MeshRenderer>()!;
        Assert.Same(_day.OutdoorsMaterial(_tray), plate.Material);
        Assert.True(equipment.DisarmAndRelease(SlotType.RightHand));
        // Putting the tray away brings it indoors even though the look itself is still outdoors.
        Assert.False(held.Outdoors);
        Assert.Same(_tray, plate.Material);

        handler.Outdoors = false;
        Assert.Same(_skin, body.Material);
        // The list of handlers must be empty by the end, so nothing of the tray stays tied to the
        // look.
        Assert.Empty(handler.outdoorsHandlers);
    }

    [Fact]
    public void A_single_body_finds_its_skin_when_it_starts_and_several_meshes_share_the_first_one_s()
    {
        var single = new SceneObject("Worker");
        var body = Part<SkinnedMeshRenderer>(single, "Body", _skin);
        var one = single.Add(new OutdoorsHandler());
        single.Spawn();
        // One frame lets the handler start, and that is when it finds its body; Find is not called
        // here.
        Step();

        one.Outdoors = true;
        Assert.Same(_day.OutdoorsMaterial(_skin), body.Material);
        one.Outdoors = false;
        Assert.Same(_skin, body.Material);

        var cart = new SceneObject("Cart");
        var frame = Part<MeshRenderer>(cart, "Frame", _skin);
        var wheel = Part<MeshRenderer>(cart, "Wheel", _tray);
        // The wheel is switched off to show that inactive meshes are found as well.
        wheel.SceneObject.SetActive(false);
        // Lower case here and upper case in the look's shadow: the name is matched without regard
        // to case.
        var shadow = Part<MeshRenderer>(cart, "shadow", _blob);
        var many = cart.Add(new MultiMeshOutdoorsHandler());
        cart.Spawn();
        many.Find();

        many.Outdoors = true;
        Assert.Equal([frame, wheel], many.meshes);
        Assert.All(many.meshes, mesh => Assert.Same(_day.OutdoorsMaterial(_skin), mesh.Material));
        Assert.Same(_blob, shadow.Material);
        many.Outdoors = false;
        // The wheel began with the tray's material but comes back with the frame's, since the
        // handler keeps only the first mesh's material for all of them.
        Assert.All(many.meshes, mesh => Assert.Same(_skin, mesh.Material));
    }

    private static T Part<T>(SceneObject look, string name, Material material)
        where T : Renderer, new() => look.AddChild(new SceneObject(name)).Add(new T { Materials = [material] });

    /// <summary>
    /// The item's slot type matches the slot given to the equipment, which is how Equip finds a
    /// place for it. Find runs here, while the tray still has its indoor material, so that is the
    /// one it returns to.
    /// </summary>
    private SceneObjectSource Tray()
    {
        var tray = new SceneObject("Tray");
        tray.Add(new Item { slotType = SlotType.RightHand });
        Part<MeshRenderer>(tray, "Plate", _tray);
        tray.Add(new MultiMeshOutdoorsHandler()).Find();
        return new SceneObjectSource { sourceType = SourceType.Project, sceneObject = tray };
    }
}
