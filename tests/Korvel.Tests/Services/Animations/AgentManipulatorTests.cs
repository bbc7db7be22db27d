/*
 * Follows an AgentManipulator from the moment it joins a character: it switches off navigation,
 * waits about a second, then plays its state and swaps the held item for its own. Character
 * supplies the agent, animator, hands and bound equipment, and the tests move time by Step and
 * Advance to look on either side of that delay.
 */
using Korvel.Agents.Equipment;
using Korvel.Services.Animations;
using Korvel.Services.Assets;
using Korvel.Services.Sources;

namespace Korvel.Tests.Services.Animations;

/// <summary>
/// Registers Knife as a pooled asset, so the manipulator can find it by hash. The cup is not
/// registered and is equipped straight from its template.
/// </summary>
public sealed class AgentManipulatorTests()
    : AssetSystemTest(Entry("Knife", Held("Knife"), AssetLabelNames.PooledAsset))
{
    private static readonly int Salute = AnimationDriver.Hash("Salute");

    [Fact]
    public void A_staged_character_stops_walking_and_a_second_later_strikes_its_pose_with_the_item_in_hand()
    {
        var (character, animator, equipment) = Character();
        var cup = equipment.Equip(new() { sourceType = SourceType.Project, sceneObject = Held("Cup") })!;
        var manipulator = character.Add(new AgentManipulator { state = Salute, item = StableHash.Of("Knife") });

        Step();
        Assert.False(character.Require<NavigationAgent>().Enabled);
        // The strike falls between 0.9 and 1.1 seconds; up to here the cup must still be in hand.
        Advance(0.9);
        Assert.NotEqual(Salute, animator.CurrentStateHash);
        Assert.Same(cup, Assert.Single(equipment.EquippedItems));

        Advance(0.2);
        Assert.Equal(Salute, animator.CurrentStateHash);
        var knife = Assert.Single(equipment.EquippedItems);
        Assert.Equal(
            ("Knife", EquipmentController.RightHand),
            (knife.SceneObject.Name, knife.Transform.Parent!.SceneObject.Name)
        );
        // The cup has already left EquippedItems, but its object is checked for destruction only
        // after one more frame.
        Step();
        Assert.True(cup.SceneObject.IsDestroyed);

        manipulator.Pause();
        Assert.Equal(0, animator.Speed);
        // The pooled knife is switched off, unlike the cup, which was destroyed.
        manipulator.DisarmAll();
        Assert.Empty(equipment.EquippedItems);
        Assert.False(knife.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_item_the_pose_keeps_what_the_character_holds()
    {
        var (character, animator, equipment) = Character();
        var cup = equipment.Equip(new() { sourceType = SourceType.Project, sceneObject = Held("Cup") })!;
        // With item left at its default, only the pose changes after the delay.
        character.Add(new AgentManipulator { state = Salute });

        Step();
        Advance(1.1);

        Assert.Equal(Salute, animator.CurrentStateHash);
        Assert.Same(cup, Assert.Single(equipment.EquippedItems));
    }

    private static (SceneObject, AnimationDriver, EquipmentController) Character()
    {
        var character = new SceneObject("Character");
        character.Add(new NavigationAgent());
        var animator = character.Add(
            new AnimationDriver { Controller = new() { States = [new("Idle"), new("Salute")] } }
        );
        // The hands carry the controller's own names and are in place before Bind is called on the
        // spawned character.
        new SceneObject(EquipmentController.RightHand).Transform.SetParent(character.Transform);
        new SceneObject(EquipmentController.LeftHand).Transform.SetParent(character.Transform);
        var equipment = character.Add(new EquipmentController());
        character.Spawn();
        equipment.Bind();
        return (character, animator, equipment);
    }

    private static SceneObject Held(string name)
    {
        var template = new SceneObject(name);
        // The slot is what puts the knife under the right hand.
        template.Add(new Item { slotType = SlotType.RightHand });
        return template;
    }
}
