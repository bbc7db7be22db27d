using System.Diagnostics;

namespace Korvel.Engine.Animations;

/// <summary>
/// The bones below an animation driver that its clips have used so far, and the pose they are in. A pose is worked out
/// when the drawing or the game reads a bone, into the skeleton's own arrays, from which the drawing reads the bones'
/// world poses; it is given to the bones' objects only when something reads one of them.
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

    /// <summary>
    /// Each bone's local pose as its object holds it once given the pose: the world poses here are worked out from it,
    /// so that posing a crowd for the drawing reads and writes none of its bones' objects.
    /// </summary>
    private LocalPose[] _local = [];

    /// <summary>For each bone, the parts of its local pose above that changed since its object was last given them.</summary>
    private Parts[] _unwritten = [];

    /// <summary>Set while the bones' objects are being given the pose, whose moves the local poses above know already.</summary>
    private bool _writing;

    /// <summary>The rest poses side by side, as posing reads them every frame; as many as the poses above.</summary>
    private Rest[] _rests = [];

    /// <summary>
    /// The bones that lie under no other of these: each of the others goes stale with the one above it, so holding a
    /// pose back makes only these stale, rather than reading every bone of a crowd once more each frame.
    /// </summary>
    private SceneTransform[] _tops = [];

    /// <summary>Set while the tops and the lists below follow the bones' places in the tree.</summary>
    private bool _shapeKnown;

    /// <summary>Set while no bone hangs below another through something that is none of these bones.</summary>
    private bool _lends;

    /// <summary>
    /// The bones whose objects took their world pose from here since they were last made stale: few, what a body holds
    /// or wears hangs from one or two of its bones.
    /// </summary>
    private SceneTransform[] _lent = [];

    private int _lentCount;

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
        // The bones have just been given the pose, so their objects hold what the local poses start from.
        _local = [.. _rests.Select(rest => LocalPose.Of(rest.Bone))];
        _unwritten = new Parts[_rests.Length];
        ForgetLent();
        for (var slot = 0; slot < _rests.Length; slot++)
            _rests[slot].Bone.PosedBy(this, slot);
        FindShape();
    }

    public override void Reparented()
    {
        (_shapeKnown, _moves) = (false, _moves + 1);
        ForgetLent();
    }

    public override void Moved(int slot)
    {
        if (_writing)
            return;
        _moves++;
        ForgetLent();
        // Moved by the game, after its pose was given to the bones: the object holds the local pose now.
        if (slot < _local.Length)
            _local[slot] = LocalPose.Of(_rests[slot].Bone);
    }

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
        // Something between bones would read the bone above it to place the one below: such bones are given the pose.
        _lends = outside.TrueForAll(parent => !HasAbove(parent) && parent.Poser != this);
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

    public override ref readonly Matrix4x4 WorldOf(int slot) => ref ReadyWorlds()[slot];

    public override ReadOnlySpan<Matrix4x4> ReadyWorlds()
    {
        // A body that shares a bone reads its bones' objects, which another body's pose may move.
        if (SharesBones)
            Settle();
        else if (IsPoseBehind)
        {
            var started = Stopwatch.GetTimestamp();
            WorkOut();
            PoseWork.Add(started);
        }
        if (!IsWorldCurrent())
        {
            ReadyWorld();
            WorkOutWorld();
        }
        return _world;
    }

    public override bool TryLendWorld(int slot, out Matrix4x4 world, out SceneTransform? above)
    {
        if (!_shapeKnown)
            FindShape();
        (world, above) = (default, null);
        if (SharesBones || !_lends || slot >= _world.Length)
            return false;
        if (IsPoseBehind)
        {
            var started = Stopwatch.GetTimestamp();
            WorkOut();
            PoseWork.Add(started);
        }
        // A bone read by the game, such as the head that a panel hangs over, needs only the bones above it.
        world = IsWorldCurrent() ? _world[slot] : ChainWorld(slot);
        var top = slot;
        while (_above[top] >= 0)
            top = _above[top];
        if (_above[top] != NoParent)
            above = _outside[Outside - _above[top]];
        var bone = _rests[slot].Bone;
        if (Array.IndexOf(_lent, bone, 0, _lentCount) < 0)
        {
            if (_lentCount == _lent.Length)
                Array.Resize(ref _lent, Math.Max(2, 2 * _lent.Length));
            _lent[_lentCount++] = bone;
        }
        return true;
    }

    /// <summary>A bone's world pose by the sums of <see cref="WorkOutWorld"/>, worked out for it and the bones above alone.</summary>
    private Matrix4x4 ChainWorld(int slot)
    {
        var local = LocalMatrixOf(slot);
        return _above[slot] switch
        {
            >= 0 and var above => local * ChainWorld(above),
            NoParent => local,
            var outside => local * _outside[Outside - outside].LocalToWorld,
        };
    }

    private Matrix4x4 LocalMatrixOf(int slot)
    {
        if (SharesBones)
            return _rests[slot].Bone.LocalMatrix();
        ref readonly var own = ref _local[slot];
        return SceneTransform.LocalMatrix(own.Position, own.Rotation, own.Scale);
    }

    /// <summary>Makes stale the bones that took their world pose from here, as the pose or a bone above them moves.</summary>
    private void ForgetLent()
    {
        for (var i = 0; i < _lentCount; i++)
            _lent[i].MakeStale();
        _lentCount = 0;
    }

    public override void PrefetchReady() => Prefetching.Prefetch(_outside, 1);

    public override void PrefetchPose()
    {
        Prefetching.Prefetch(_asked.Slots, 1);
        Prefetching.Prefetch(_shown, 4);
        Prefetching.Prefetch(_rests, 4);
        Prefetching.Prefetch(_local, 4);
        Prefetching.Prefetch(_unwritten, 1);
        Prefetching.Prefetch(_order, 1);
        Prefetching.Prefetch(_above, 1);
        Prefetching.Prefetch(_world, 4);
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
            var local = LocalMatrixOf(slot);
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

    /// <summary>Works out the pose last asked for, if it is behind, and gives each bone's object the parts that changed.</summary>
    public override void Settle()
    {
        if (IsPoseBehind)
        {
            var started = Stopwatch.GetTimestamp();
            WorkOut();
            PoseWork.Add(started);
        }
        if (IsHeldBack)
            GiveBones();
    }

    public override void WorkOut()
    {
        IsPoseBehind = false;
        var (clip, slots, normalizedTime, weight) = _asked;
        // Worked out on the stack, as a crowd's poses would otherwise pass through memory once more.
        var sampled =
            _shown.Length <= BonesOnStack ? stackalloc BoneOffset[_shown.Length] : new BoneOffset[_shown.Length];
        sampled.Fill(BoneOffset.None);
        clip?.Sample(normalizedTime, slots, sampled);
        var moved = false;
        for (var i = 0; i < sampled.Length; i++)
        {
            var wanted = weight < 1f ? BoneOffset.Blend(_fadeStart[i], sampled[i], weight) : sampled[i];
            moved |= _rests[i].Move(_shown[i], wanted, ref _local[i], ref _unwritten[i]);
            _shown[i] = wanted;
        }
        if (moved)
            _moves++;
        if (SharesBones)
            GiveBones();
    }

    /// <summary>
    /// Gives each bone's object the parts of its local pose that changed since it was last given them: the same values,
    /// and so the same objects, as when every pose worked out was given to them at once.
    /// </summary>
    private void GiveBones()
    {
        // Cleared first, as the bones' own setters ask for it.
        IsHeldBack = false;
        _mayBeFresh = true;
        _writing = true;
        for (var i = 0; i < _unwritten.Length; i++)
        {
            if (_unwritten[i] is var parts && parts == Parts.None)
                continue;
            _unwritten[i] = Parts.None;
            var (bone, local) = (_rests[i].Bone, _local[i]);
            if ((parts & Parts.Position) != 0)
                bone.LocalPosition = local.Position;
            if ((parts & Parts.Rotation) != 0)
                bone.LocalRotation = local.Rotation;
            if ((parts & Parts.Scale) != 0)
                bone.LocalScale = local.Scale;
        }
        _writing = false;
    }

    /// <summary>Leaves the bones' objects behind the pose, each stale, till one of them is read.</summary>
    private void HoldBack()
    {
        IsPoseBehind = true;
        ForgetLent();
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
    /// <summary>
    /// Moves the bone's local pose from one offset to the next where they differ, leaving the parts that the pose holds
    /// as the game may have set them, and marks those parts for the bone's object. Tells whether anything moved.
    /// </summary>
    public bool Move(in BoneOffset from, in BoneOffset to, ref LocalPose local, ref Parts unwritten)
    {
        var moved = Parts.None;
        if (to.Position != from.Position)
            (local.Position, moved) = (Position + to.Position, Parts.Position);
        if (to.Rotation != from.Rotation)
            (local.Rotation, moved) = (Rotation * to.Rotation, moved | Parts.Rotation);
        if (to.Scale != from.Scale)
            (local.Scale, moved) = (Scale * to.Scale, moved | Parts.Scale);
        unwritten |= moved;
        return moved != Parts.None;
    }
}

/// <summary>A bone's local pose, as its object holds it.</summary>
internal struct LocalPose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    /// <summary>What the bone's object holds, without bringing it up to date.</summary>
    public static LocalPose Of(SceneTransform bone)
    {
        var (position, rotation, scale) = bone.HeldLocalPose;
        return new LocalPose
        {
            Position = position,
            Rotation = rotation,
            Scale = scale,
        };
    }
}

/// <summary>The parts of a local pose.</summary>
[Flags]
internal enum Parts : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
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
