using System.Diagnostics;

namespace Korvel.Engine.Animations;

/// <summary>
/// The bones below an animation driver that its clips have used so far, and the pose they are in. A pose is worked out
/// and given to the bones' objects only when something reads one of them: the last one asked for is what they show.
/// </summary>
internal sealed class Skeleton(SceneTransform root, List<RestPose> restPoses) : BonePoser
{
    /// <summary>Bones that a pose is worked out for on the stack; a rig with more takes an array each time.</summary>
    private const int BonesOnStack = 64;

    private readonly Dictionary<BakedClip, int[]> _slotsByClip = [];

    /// <summary>The bones of the clip bound last and their slots, which the next clip on the same bones shares.</summary>
    private (string[] Bones, int[] Slots) _lastBound = ([], []);
    private BoneOffset[] _shown = [];
    private BoneOffset[] _fadeStart = [];

    /// <summary>The pose last asked for, which the bones' objects are given once one of them is read.</summary>
    private (BakedClip? Clip, int[] Slots, double Time, float Weight) _asked = (null, [], 0, 1f);

    /// <summary>Set once the bones have been given their pose, after which some may have worked out their world pose.</summary>
    private bool _mayBeFresh = true;

    /// <summary>The rest poses side by side, as posing reads them every frame; as many as the poses above.</summary>
    private Rest[] _rests = [];

    /// <summary>
    /// The bones that lie under no other of these: each of the others goes stale with the one above it, so holding a
    /// pose back makes only these stale, rather than reading every bone of a crowd once more each frame.
    /// </summary>
    private SceneTransform[] _tops = [];

    /// <summary>Set while the tops and the lists below follow the bones' places in the tree.</summary>
    private bool _shapeKnown;

    /// <summary>The bones' world poses, worked out here for the drawing (<see cref="WorldOf"/>).</summary>
    private Matrix4x4[] _world = [];

    /// <summary>The slots in an order that puts each bone after the one it hangs from.</summary>
    private int[] _order = [];

    /// <summary>
    /// For each slot, the slot of the bone it hangs from, or <see cref="Outside"/> less the index of its parent in
    /// <see cref="_outside"/>, or <see cref="NoParent"/>.
    /// </summary>
    private int[] _above = [];

    /// <summary>The parents of bones that are none of these bones, and their pose versions as the matrices were made.</summary>
    private SceneTransform[] _outside = [];

    private int[] _outsideVersions = [];

    /// <summary>Counts changes of the bones' local poses, so that the matrices know when they are behind.</summary>
    private int _moves;

    private int _worldMoves = -1;
    private const int Outside = -1;
    private const int NoParent = int.MinValue;

    private float _reach;
    private int _measured;

    /// <summary>Set while bones have come that the reach has not measured; only this skeleton adds them.</summary>
    private bool _hasNewBones = true;

    /// <summary>How far from the root the known bones lay when first seen, in the root's own units.</summary>
    public float Reach
    {
        get
        {
            if (!_hasNewBones)
                return _reach;
            // A cloned body comes with its template's bones already known.
            for (; _measured < restPoses.Count; _measured++)
                _reach = MathF.Max(_reach, root.InverseTransformPoint(restPoses[_measured].Bone.Position).Length());
            _hasNewBones = false;
            return _reach;
        }
    }

    /// <summary>For each of the clip's bones its slot in this skeleton, or -1 where the rig has none.</summary>
    public int[] Bind(BakedClip clip)
    {
        if (_slotsByClip.TryGetValue(clip, out var slots))
            return slots;
        // A kind's clips mostly move the same bones in the same order, and each bone's search walks all known ones.
        slots = BindsLike(clip) ? _lastBound.Slots : Array.ConvertAll(clip.Bones, SlotOf);
        _lastBound = (clip.Bones, slots);
        return _slotsByClip[clip] = slots;
    }

    /// <summary>
    /// Binds ahead, at a body's first state, every clip of its kind whose bones it already knows, so that its first
    /// play of one, in the middle of a fight, makes nothing. A clip that would bring a bone not yet known waits for its
    /// first play, so that the bones posed stay those of the clips played.
    /// </summary>
    public void BindKnown(List<AnimationState> states)
    {
        _slotsByClip.EnsureCapacity(states.Count);
        foreach (var state in states)
        {
            if (
                state.Clip?.Baked is { } clip
                && !_slotsByClip.ContainsKey(clip)
                && (BindsLike(clip) || KnowsAll(clip.Bones))
            )
                Bind(clip);
        }
    }

    /// <summary>Whether the clip moves the bones of the one bound last, in its order, all of which the rig has.</summary>
    private bool BindsLike(BakedClip clip) =>
        clip.Bones.AsSpan().SequenceEqual(_lastBound.Bones) && !_lastBound.Slots.AsSpan().Contains(-1);

    private bool KnowsAll(string[] bones)
    {
        foreach (var bone in bones)
        {
            if (KnownSlotOf(bone) < 0)
                return false;
        }
        return true;
    }

    /// <summary>Makes room for newly bound bones, and keeps the pose on show for a cross-fade to start from.</summary>
    public void BeginState()
    {
        // Bones new to the skeleton may have a world pose worked out already, which the next pose must make stale.
        if (IsHeldBack)
            Settle();
        Grow(ref _shown);
        Grow(ref _fadeStart);
        _shown.CopyTo(_fadeStart, 0);
        if (_rests.Length == restPoses.Count)
            return;
        _rests = [.. restPoses.Select(rest => new Rest(rest.Bone, rest.Position, rest.Rotation, rest.Scale))];
        for (var slot = 0; slot < _rests.Length; slot++)
            _rests[slot].Bone.PosedBy(this, slot);
        FindShape();
    }

    public override void Reparented() => (_shapeKnown, _moves) = (false, _moves + 1);

    public override void Moved() => _moves++;

    /// <summary>Finds the bones that lie under no other of the skeleton's, and what each bone hangs from.</summary>
    private void FindShape()
    {
        var tops = 0;
        foreach (var rest in _rests)
            tops += HasAbove(rest.Bone) ? 0 : 1;
        _tops = new SceneTransform[tops];
        foreach (var rest in _rests)
        {
            if (!HasAbove(rest.Bone))
                _tops[--tops] = rest.Bone;
        }

        var count = _rests.Length;
        (_above, _world) = (new int[count], new Matrix4x4[count]);
        var outside = new List<SceneTransform>();
        for (var slot = 0; slot < count; slot++)
        {
            var parent = _rests[slot].Bone.Parent;
            _above[slot] = parent switch
            {
                null => NoParent,
                { Poser: var poser, PoseSlot: var above } when poser == this && above < count => above,
                _ => Outside - IndexOrAdd(outside, parent),
            };
        }
        (_outside, _outsideVersions) = ([.. outside], new int[outside.Count]);
        // By depth among the bones: a bone's parent comes before it.
        var depths = new int[count];
        for (var slot = 0; slot < count; slot++)
        {
            for (var above = _above[slot]; above >= 0 && depths[slot] <= count; above = _above[above])
                depths[slot]++;
        }
        _order = [.. Enumerable.Range(0, count).OrderBy(slot => depths[slot])];
        _shapeKnown = true;
        _worldMoves = -1;
    }

    private static int IndexOrAdd(List<SceneTransform> list, SceneTransform item)
    {
        var index = list.IndexOf(item);
        if (index >= 0)
            return index;
        list.Add(item);
        return list.Count - 1;
    }

    public override ref readonly Matrix4x4 WorldOf(int slot)
    {
        if (IsHeldBack)
            Settle();
        if (!IsWorldCurrent())
        {
            ReadyWorld();
            WorkOutWorld();
        }
        return ref _world[slot];
    }

    public override void ReadyWorld()
    {
        if (!_shapeKnown)
            FindShape();
        foreach (var parent in _outside)
            _ = parent.PoseVersion;
    }

    public override void WorkOutWorld()
    {
        for (var i = 0; i < _outside.Length; i++)
            _outsideVersions[i] = _outside[i].PoseVersion;
        foreach (var slot in _order)
        {
            var local = _rests[slot].Bone.LocalMatrix();
            _world[slot] = _above[slot] switch
            {
                >= 0 and var above => local * _world[above],
                NoParent => local,
                var outside => local * _outside[Outside - outside].LocalToWorld,
            };
        }
        _worldMoves = _moves;
    }

    private bool IsWorldCurrent()
    {
        if (!_shapeKnown || _worldMoves != _moves)
            return false;
        for (var i = 0; i < _outside.Length; i++)
        {
            if (_outside[i].PoseVersion != _outsideVersions[i])
                return false;
        }
        return true;
    }

    /// <summary>Whether a bone of this skeleton lies above this one, however far up.</summary>
    private bool HasAbove(SceneTransform bone)
    {
        for (var above = bone.Parent; above is not null && above != root; above = above.Parent)
        {
            if (above.Poser == this)
                return true;
        }
        return false;
    }

    /// <summary>Poses the bones; a weight below 1 blends from the pose kept by <see cref="BeginState"/>.</summary>
    public void Show(BakedClip? clip, int[] slots, double normalizedTime, float weight)
    {
        _asked = (clip, slots, normalizedTime, weight);
        HoldBack();
    }

    /// <summary>Works out the pose last asked for and gives each bone's object the parts of it that changed.</summary>
    public override void Settle()
    {
        var started = Stopwatch.GetTimestamp();
        WorkOut();
        PoseWork.Add(started);
    }

    public override void WorkOut()
    {
        // Cleared first, as the bones' own setters ask for it.
        IsHeldBack = false;
        _mayBeFresh = true;
        var (clip, slots, normalizedTime, weight) = _asked;
        // Worked out on the stack, as a crowd's poses would otherwise pass through memory once more.
        var sampled =
            _shown.Length <= BonesOnStack ? stackalloc BoneOffset[_shown.Length] : new BoneOffset[_shown.Length];
        sampled.Fill(BoneOffset.None);
        clip?.Sample(normalizedTime, slots, sampled);
        for (var i = 0; i < sampled.Length; i++)
        {
            var wanted = weight < 1f ? BoneOffset.Blend(_fadeStart[i], sampled[i], weight) : sampled[i];
            _rests[i].Move(_shown[i], wanted);
            _shown[i] = wanted;
        }
    }

    /// <summary>Leaves the bones' objects behind the pose, each stale, till one of them is read.</summary>
    private void HoldBack()
    {
        if (IsHeldBack)
            return;
        if (_mayBeFresh)
        {
            if (!_shapeKnown)
                FindShape();
            foreach (var top in _tops)
                top.MakeStale();
            _mayBeFresh = false;
        }
        IsHeldBack = true;
    }

    private int SlotOf(string name)
    {
        var slot = KnownSlotOf(name);
        if (slot >= 0 || root.SceneObject.Find(name)?.Transform is not { } bone)
            return slot;

        restPoses.Add(
            new RestPose
            {
                Bone = bone,
                Position = bone.LocalPosition,
                Rotation = bone.LocalRotation,
                Scale = bone.LocalScale,
            }
        );
        _hasNewBones = true;
        return restPoses.Count - 1;
    }

    /// <summary>A plain walk: every new body binds each of its clips once, and a search closure would cost each bone.</summary>
    private int KnownSlotOf(string name)
    {
        for (var slot = 0; slot < restPoses.Count; slot++)
        {
            if (restPoses[slot].Bone.SceneObject.Name == name)
                return slot;
        }
        return -1;
    }

    private void Grow(ref BoneOffset[] pose)
    {
        var known = pose.Length;
        if (known == restPoses.Count)
            return;
        Array.Resize(ref pose, restPoses.Count);
        for (var i = known; i < pose.Length; i++)
            pose[i] = restPoses[i].PresentOffset();
    }
}

/// <summary>A bone and the local pose that it was built in, read without a look at the cloned record.</summary>
internal readonly record struct Rest(SceneTransform Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public void Move(in BoneOffset from, in BoneOffset to)
    {
        if (to.Position != from.Position)
            Bone.LocalPosition = Position + to.Position;
        if (to.Rotation != from.Rotation)
            Bone.LocalRotation = Rotation * to.Rotation;
        if (to.Scale != from.Scale)
            Bone.LocalScale = Scale * to.Scale;
    }
}

/// <summary>The local pose that a bone was built in. It is cloned, so a copy of a moving body has it too.</summary>
internal sealed class RestPose
{
    public required SceneTransform Bone;
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public BoneOffset PresentOffset() =>
        new(
            Bone.LocalPosition - Position,
            Bone.LocalRotation == Rotation ? Quaternion.Identity : Quaternion.Inverse(Rotation) * Bone.LocalRotation,
            Bone.LocalScale == Scale ? Vector3.One : Bone.LocalScale / Vector3.Max(Scale, new Vector3(1e-6f))
        );
}
