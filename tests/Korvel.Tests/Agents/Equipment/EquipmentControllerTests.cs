/*
 * Tests how equipment is hung on an agent's bones and put away again. The constructor builds a
 * small skeleton, with two hand bones under the hips, and binds the controller to it. Equip places
 * an item made from a template in the slot its Item names, and the two release methods take items
 * off again. A Watcher on the root writes each addition and removal to _seen, so tests can check
 * the order as well as the outcome.
 */
using Korvel.Agents.Equipment;
using Korvel.Services.Sources;

namespace Korvel.Tests.Agents.Equipment;

public sealed class EquipmentControllerTests : EngineTest
{
    private readonly List<string> _seen = [];
    private readonly EquipmentController _equipment;

    public EquipmentControllerTests()
    {
        var look = new SceneObject("Look");
        var hips = new SceneObject("DEF-hips");
        hips.Transform.SetParent(look.Transform);
        new SceneObject(EquipmentController.RightHand).Transform.SetParent(hips.Transform);
        new SceneObject(EquipmentController.LeftHand).Transform.SetParent(hips.Transform);
        _equipment = look.Add(new EquipmentController());
        // The watcher sits on the root yet hears of items hung two levels down, on the hand bones.
        look.Add(new Watcher(_seen));
        look.Spawn();
        // Binding comes after the bones are in place, since the hand slots depend on finding them
        // by name.
        _equipment.Bind();
    }

    [Fact]
    public void Items_hang_on_their_bone_and_the_newest_of_a_slot_is_put_away_first()
    {
        var (a, b) = (Template("Knife", SlotType.RightHand), Template("Tray", SlotType.RightHand));

        var knife = _equipment.Equip(a)!;
        var tray = _equipment.Equip(b)!;

        Assert.Equal(EquipmentController.RightHand, knife.Transform.Parent!.SceneObject.Name);
        // The item sits at its template's offset from the bone, not at the bone itself.
        Assert.Equal(new Vector3(0, 0.1f, 0), tray.Transform.LocalPosition);
        Assert.True(_equipment.DisarmAndRelease(SlotType.RightHand));
        // Releasing takes the item off at once, but its destruction is only checked after a step.
        Step();
        Assert.True(tray.SceneObject.IsDestroyed);
        Assert.False(knife.SceneObject.IsDestroyed);
        Assert.True(_equipment.DisarmAndRelease(SlotType.RightHand));
        // Two items were held, so a third release finds the slot empty and answers false instead
        // of throwing.
        Assert.False(_equipment.DisarmAndRelease(SlotType.RightHand));
        Assert.Equal(
            ["+Knife on DEF-hand.R", "+Tray on DEF-hand.R", "-Tray on DEF-hand.R", "-Knife on DEF-hand.R"],
            _seen
        );
    }

    [Fact]
    public void An_item_without_a_slot_is_not_held_and_goes_straight_back()
    {
        var belt = Template("Belt", SlotType.LowerChest);

        Assert.Null(_equipment.Equip(belt));
        Step();

        Assert.Empty(_equipment.EquippedItems);
        // The watcher saw neither an addition nor a removal, so the item was not hung up even for
        // a moment.
        Assert.Empty(_seen);
        Assert.Empty(_equipment.SceneObject.GetAllInChildren<Item>());
    }

    [Fact]
    public void Putting_everything_away_goes_newest_first_and_skips_destroyed_items()
    {
        var knife = _equipment.Equip(Template("Knife", SlotType.RightHand))!;
        var lamp = _equipment.Equip(Template("Lamp", SlotType.LeftHand))!;
        var gone = _equipment.Equip(Template("Cup", SlotType.Pivot))!;
        // The cup is destroyed behind the controller's back, leaving it with an entry for an item
        // that no longer exists.
        gone.SceneObject.Destroy();
        Step();
        // Clears the entries from equipping and from the cup, so that only the release below is
        // compared.
        _seen.Clear();

        _equipment.DisarmAndReleaseAll();
        Step();

        Assert.Equal(["-Lamp on DEF-hand.L", "-Knife on DEF-hand.R"], _seen);
        Assert.Empty(_equipment.EquippedItems);
        Assert.True(knife.SceneObject.IsDestroyed && lamp.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Bones_are_found_among_direct_children_before_deeper_ones()
    {
        var look = _equipment.SceneObject;
        var deep = new SceneObject("Bone");
        // The first child is the hips, which puts this bone one level deeper than the other of the
        // same name.
        deep.Transform.SetParent(look.Transform.Children[0]);
        var shallow = new SceneObject("Bone");
        // Added last and still found first, so depth decides and not the order of creation.
        shallow.Transform.SetParent(look.Transform);

        Assert.Same(shallow.Transform, _equipment.GetBoneByName("Bone"));
        Assert.Null(_equipment.GetBoneByName("Tail"));
    }

    private static SceneObjectSource Template(string name, SlotType slot)
    {
        var template = new SceneObject(name);
        template.Add(new Item { slotType = slot, offset = new Vector3(0, 0.1f, 0) });
        return new SceneObjectSource { sourceType = SourceType.Project, sceneObject = template };
    }

    private sealed class Watcher(List<string> seen) : SceneComponent, IHierarchyChangedHandler
    {
        public void OnAfterSceneObjectAdded(SceneObject added) =>
            seen.Add($"+{added.Name} on {added.Transform.Parent?.SceneObject.Name}");

        /// <summary>
        /// Called before the removal, while the item still has its parent, which is why the bone's
        /// name can be recorded.
        /// </summary>
        public void OnBeforeSceneObjectRemoved(SceneObject removed) =>
            seen.Add($"-{removed.Name} on {removed.Transform.Parent?.SceneObject.Name}");
    }
}
