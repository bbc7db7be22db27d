/*
 * Checks that BoneRetarget.Map swaps the bones of the skin on its own object for those of the same
 * name in the target skin, and logs an error where it can't.
 */
using Korvel.Services.Animations;

namespace Korvel.Tests.Services.Animations;

public sealed class BoneRetargetTests : EngineTest
{
    [Fact]
    public void Bones_are_mapped_by_name_until_the_first_that_the_skeleton_lacks()
    {
        var skeleton = Bones("Target", "Hips", "Spine", "Head");
        var gear = new SceneObject("Gear").Spawn();
        var vest = gear.Add(new SkinnedMeshRenderer { Bones = Bones("Vest", "Spine", "Hips", "Tail", "Head") });
        gear.Add(new BoneRetarget { targetSkin = new SkinnedMeshRenderer { Bones = skeleton } });

        gear.Require<BoneRetarget>().Map();

        // Spine and Hips swap places to follow the vest's order. Head exists in the skeleton but
        // stays null, because mapping ends at Tail.
        Assert.Equal<SceneTransform?>([skeleton[1], skeleton[0], null, null], vest.Bones);
        ExpectError("Unable to map bone Tail to target skeleton.");
    }

    [Fact]
    public void Without_a_target_nothing_is_mapped()
    {
        var bones = Bones("Vest", "Spine");
        var gear = new SceneObject("Gear").Spawn();
        var vest = gear.Add(new SkinnedMeshRenderer { Bones = bones });

        gear.Add(new BoneRetarget()).Map();

        // The very same array must remain, not an equal copy.
        Assert.Same(bones, vest.Bones);
        ExpectError("Target SkinnedMeshRenderer is not set");
    }

    private static SceneTransform[] Bones(string owner, params string[] names)
    {
        var root = new SceneObject(owner).Spawn();
        // Keeps the order of the names, so an index into the result matches the argument.
        return [.. names.Select(name => root.AddChild(new SceneObject(name)).Transform)];
    }
}
