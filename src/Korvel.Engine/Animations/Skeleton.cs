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

    private bool _topsKnown;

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
        foreach (var rest in _rests)
            rest.Bone.PosedBy(this);
        FindTops();
    }

    public override void Reparented() => _topsKnown = false;

    /// <summary>Finds the bones that lie under no other of the skeleton's.</summary>
    private void FindTops()
    {
        var tops = 0;
        foreach (var rest in _rests)
            tops += HasAbove(rest.Bone) ? 0 : 1;
        (_tops, _topsKnown) = (new SceneTransform[tops], true);
        foreach (var rest in _rests)
        {
            if (!HasAbove(rest.Bone))
                _tops[--tops] = rest.Bone;
        }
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
            if (!_topsKnown)
                FindTops();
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
