using Korvel.Content.Models;
using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>The template of a dressed, animated person, with the parts that game components are wired to.</summary>
public sealed class Figure
{
    private readonly Dictionary<Bone, SceneTransform> _bones = [];

    public Figure(Costume costume)
    {
        Root = new SceneObject(costume.Name);
        RigRoot = Root.Child("Rig").Transform;
        RigRoot.LocalScale = new Vector3(costume.Size);
        foreach (var bone in PersonRig.Bones)
            _bones[bone] = (bone.Parent is { } parent ? _bones[parent] : RigRoot)
                .SceneObject.Child(bone.Name, at: bone.Offset)
                .Transform;

        Renderer = Root.Child("Body")
            .Add(
                new SkinnedMeshRenderer
                {
                    Mesh = costume.ToMesh(),
                    Bones = [.. PersonRig.Bones.Select(bone => _bones[bone])],
                }
            );
        Driver = Root.Add(
            new AnimationDriver
            {
                Controller = costume.IsZombie ? PersonAnimations.Zombie : PersonAnimations.Human,
                PosesOnlyInView = true,
            }
        );
    }

    /// <summary>Carries the <see cref="Driver"/>, so clip events arrive here.</summary>
    public SceneObject Root { get; }
    public AnimationDriver Driver { get; }

    /// <summary>Any costume's mesh fits it, so a look can be changed by swapping the mesh.</summary>
    public SkinnedMeshRenderer Renderer { get; }
    public SceneTransform RigRoot { get; }
    public SceneTransform Head => this[PersonRig.Head];
    public SceneTransform RightHand => this[PersonRig.RightArm.End];
    public SceneTransform LeftHand => this[PersonRig.LeftArm.End];

    public SceneTransform this[Bone bone] => _bones[bone];

    /// <summary>
    /// Makes a state the one that plays from the start: for extras whom no game code directs. One that is moved along
    /// at a speed is given it as its pace, so that its steps keep up with the ground.
    /// </summary>
    public Figure StartIn(PersonState state, float? pace = null)
    {
        if (Driver.Controller is { } shared)
            Driver.Controller = new()
            {
                Name = shared.Name,
                Parameters = pace is { } speed
                    ?
                    [
                        .. shared.Parameters.Select(p =>
                            p.Name is WalkSpeed or RunSpeed ? p with { Default = speed } : p
                        ),
                    ]
                    : shared.Parameters,
                States = [.. shared.States.OrderBy(s => s.Name != state.Name)],
            };
        return this;
    }

    /// <summary>Puts an item in the right hand for good.</summary>
    public Figure Holding(Model item)
    {
        RightHand.SceneObject.Child("Item", item);
        return this;
    }
}
