namespace Korvel.Services.Animations;

/// <summary>Binds the clothing and gear meshes below it to a character's skeleton, bone by bone name.</summary>
public sealed class BoneRetarget : SceneComponent
{
    public SkinnedMeshRenderer? targetSkin;

    public void Map()
    {
        if (targetSkin is null)
        {
            Log.Error("Target SkinnedMeshRenderer is not set");
            return;
        }

        var bones = new Dictionary<string, SceneTransform>(StringComparer.Ordinal);
        foreach (var bone in targetSkin.Bones)
        {
            if (!bones.TryAdd(bone.SceneObject.Name, bone))
            {
                Log.Error($"The target skeleton has two bones named {bone.SceneObject.Name}.");
                return;
            }
        }

        foreach (var renderer in GetAllInChildren<SkinnedMeshRenderer>())
            renderer.Bones = Remap(renderer.Bones, bones);
    }

    /// <summary>Stops at the first bone that the target lacks and leaves the rest empty.</summary>
    private static SceneTransform[] Remap(SceneTransform[] current, Dictionary<string, SceneTransform> target)
    {
        var mapped = new SceneTransform[current.Length];
        for (var i = 0; i < current.Length; i++)
        {
            var name = current[i].SceneObject.Name;
            if (!target.TryGetValue(name, out var bone))
            {
                Log.Error("Unable to map bone " + name + " to target skeleton.");
                break;
            }
            mapped[i] = bone;
        }
        return mapped;
    }
}
