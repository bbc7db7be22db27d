using System.Runtime.InteropServices;

namespace Korvel.Engine.Scenes;

/// <summary>An object's place in the tree and its pose: Y up, +Z forward, +X right, angles in degrees.</summary>
public class SceneTransform : SceneComponent
{
    private readonly List<SceneTransform> _children = [];

    [Cloned]
    private Vector3 _localPosition;

    [Cloned]
    private Quaternion _localRotation = Quaternion.Identity;

    [Cloned]
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;

    /// <summary>Made the first time the world is read in this object's own terms, as few objects ever are.</summary>
    private Inverse? _inverse;

    /// <summary>
    /// While stale, every descendant is stale too. A whole word rather than a bool, so that it lies beside the local
    /// pose, which each move reads with it: a crowd's bones are moved every frame, and each then costs one line of memory.
    /// </summary>
    private Freshness _freshness = Freshness.Stale;

    /// <summary>
    /// The children that have worked out their world pose since this object last went stale, linked through their
    /// <see cref="_nextFresh"/>; every other child is stale already. A move then visits only these, without a look at
    /// the list of children: a crowd's bodies move every frame, and few of their parts are read in between. A bone
    /// given its world pose by its poser is listed under what lies above all the poser's bones instead (see
    /// <see cref="Freshen"/>).
    /// </summary>
    private SceneTransform? _firstFresh;

    private SceneTransform? _nextFresh;

    /// <summary>The object in whose list of fresh ones this one is, if any.</summary>
    private SceneTransform? _listedUnder;

    private int _poseVersion;

    /// <summary>
    /// Where this object was put among its parent's children. Siblings that leave before it move it down, so it is
    /// looked for there and below first: a pool's folder holds thousands of children, and a search from the start
    /// would read each one ahead of it.
    /// </summary>
    private int _siblingHint;

    /// <summary>
    /// What poses this object as a bone and may hold back the local pose it is to have until the pose is read: set by
    /// the skeleton of the body that it belongs to. While it holds the pose back, the object and all below it are stale.
    /// </summary>
    private BonePoser? _poser;

    public SceneTransform? Parent { get; private set; }
    public IReadOnlyList<SceneTransform> Children => _children;

    /// <summary>The children, for loops that allocate nothing and leave the tree as it is.</summary>
    public ReadOnlySpan<SceneTransform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;
    public SceneTransform Root => Parent?.Root ?? this;

    /// <summary>An index out of range moves the object to the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent is { } parent ? ByReference.IndexNear(parent.ChildSpan, this, _siblingHint) : 0;
        set
        {
            if (Parent is null || MathX.Clamp(value, 0, Parent.ChildCount - 1) is var index && index == SiblingIndex)
                return;

            ByReference.RemoveNear(Parent._children, this, _siblingHint);
            Parent._children.Insert(index, this);
            _siblingHint = index;
            Parent.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    public virtual Vector3 LocalPosition
    {
        get
        {
            SettleHeldPose();
            return _localPosition;
        }
        set
        {
            SettleHeldPose();
            if (_localPosition == value)
                return;
            _localPosition = value;
            _poser?.Moved(PoseSlot);
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            SettleHeldPose();
            return _localRotation;
        }
        set
        {
            SettleHeldPose();
            if (_localRotation == value)
                return;
            _localRotation = value;
            _poser?.Moved(PoseSlot);
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            SettleHeldPose();
            return _localScale;
        }
        set
        {
            SettleHeldPose();
            if (_localScale == value)
                return;
            _localScale = value;
            _poser?.Moved(PoseSlot);
            InvalidatePose();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Exact unless a rotated object lies under an unevenly scaled one.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vectors.Forward);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vectors.Right);
    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_freshness == Freshness.Stale)
                Freshen();
            return ref _localToWorld;
        }
    }

    /// <summary>The zero matrix under a scale of zero.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            ref readonly var pose = ref LocalToWorld;
            var inverse = _inverse ??= new Inverse();
            if (inverse.PoseVersion != _poseVersion)
            {
                inverse.Matrix = Matrix4x4.Invert(pose, out var inverted) ? inverted : default;
                inverse.PoseVersion = _poseVersion;
            }
            return inverse.Matrix;
        }
    }

    /// <summary>Whether the world pose is worked out already, so that reading it costs nothing more.</summary>
    internal bool IsFresh => _freshness == Freshness.Fresh;

    /// <summary>Differs after every change of the world pose, so that what was derived from it can be kept till then.</summary>
    public int PoseVersion
    {
        get
        {
            if (_freshness == Freshness.Stale)
                Freshen();
            return _poseVersion;
        }
    }

    public void SetParent(SceneTransform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{SceneObject} cannot be put under itself.");
        if (parent is { IsDestroyed: true })
            parent = null;

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        LeaveParent();
        Parent = parent;
        if (parent is not null)
        {
            _siblingHint = parent._children.Count;
            parent._children.Add(this);
        }
        InvalidatePose();
        OnLinked();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = parent is null ? scale : DivideWherePossible(scale, parent.WorldScale);
        }
        SceneObject.OnReparented();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(SceneTransform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Keeps the rotation when the target is the object's own position.</summary>
    public void LookAt(Vector3 target)
    {
        if ((target - Position).Normalized() is var direction && direction != Vector3.Zero)
            Forward = direction;
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(eulerAngles));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>For a subclass that derives its local position from something that has changed.</summary>
    protected void InvalidatePose()
    {
        if (_freshness == Freshness.Stale)
            return;

        _freshness = Freshness.Stale;
        var child = _firstFresh;
        _firstFresh = null;
        while (child is not null)
        {
            var next = child._nextFresh;
            (child._nextFresh, child._listedUnder) = (null, null);
            child.InvalidatePose();
            child = next;
        }
    }

    /// <summary>
    /// Asks for the fresh children this many levels down, which a move would visit: a walk over a crowd asks for each
    /// level a body earlier than the next, so that the levels above are near by then, and a body's move finds all near.
    /// </summary>
    internal void PrefetchFresh(int levels)
    {
        for (var child = _firstFresh; child is not null; child = child._nextFresh)
        {
            if (levels <= 1)
                Prefetching.Prefetch(child, 3);
            else
                child.PrefetchFresh(levels - 1);
        }
    }

    /// <summary>Makes a poser the one that can hold back this object's local pose.</summary>
    /// <param name="slot">Which of the poser's bones this object is.</param>
    internal void PosedBy(BonePoser poser, int slot)
    {
        PoseSlot = slot;
        // Setting a bone settles its poser, which might be another body's, and a kind of its own may do more when set.
        if (_poser is { } other && other != poser)
            other.SharesBones = poser.SharesBones = true;
        else if (GetType() != typeof(SceneTransform))
            poser.SharesBones = true;
        _poser = poser;
        BonePoser.Bound++;
    }

    /// <summary>What poses this object as a bone, if anything does.</summary>
    internal BonePoser? Poser => _poser;

    /// <summary>Which of its poser's bones this object is.</summary>
    internal int PoseSlot { get; private set; }

    /// <summary>
    /// The local pose as a matrix, worked out as the world pose works it out, from the local pose as it is now: for a
    /// poser that works out its bones' world poses itself, bit for bit as they would be here.
    /// </summary>
    internal Matrix4x4 LocalMatrix() => LocalMatrix(_localPosition, _localRotation, _localScale);

    /// <inheritdoc cref="LocalMatrix()"/>
    internal static Matrix4x4 LocalMatrix(in Vector3 position, in Quaternion rotation, in Vector3 scale)
    {
        var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        local.Translation = position;
        return local;
    }

    /// <summary>The local pose as the object holds it, without bringing it up to date where a poser holds it back.</summary>
    internal (Vector3 Position, Quaternion Rotation, Vector3 Scale) HeldLocalPose =>
        (_localPosition, _localRotation, _localScale);

    /// <summary>Brings the local pose up to date where a poser has held it back; a copy of the object reads it.</summary>
    internal void SettleHeldPose()
    {
        if (_poser is { IsHeldBack: true } poser)
            poser.Settle();
    }

    /// <summary>Makes this object and all below it work out their world pose again when next read.</summary>
    internal void MakeStale() => InvalidatePose();

    /// <summary>The parent has just been set, on a template too, and no hook has heard of it yet.</summary>
    protected virtual void OnLinked() { }

    internal void LeaveParent()
    {
        if (Parent is not { } parent)
            return;

        ByReference.RemoveNear(parent._children, this, _siblingHint);
        _listedUnder?.Unlist(this);
        Parent = null;
        _poser?.Reparented();
        parent.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>
    /// Works out the world pose. A bone whose poser holds its pose back takes it from the poser, which works it out by
    /// the same sums, while the local pose and the bones above stay behind: a thing held in a hand is then placed
    /// without giving every bone of the body its pose, and the body's next move makes stale only the hand. The bone is
    /// listed under what lies above the poser's bones, and the poser makes it stale when any of its bones moves.
    /// </summary>
    private void Freshen()
    {
        if (_poser is { IsHeldBack: true } poser && poser.TryLendWorld(PoseSlot, out _localToWorld, out var above))
        {
            if (above is not null && _listedUnder != above)
                ListUnder(above);
            _freshness = Freshness.Fresh;
            _poseVersion++;
            return;
        }
        SettleHeldPose();
        ComputeWorldPose();
    }

    private void ListUnder(SceneTransform above)
    {
        _listedUnder?.Unlist(this);
        (_nextFresh, above._firstFresh, _listedUnder) = (above._firstFresh, this, above);
    }

    private void ComputeWorldPose()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = LocalPosition;
        if (Parent is { } parent)
        {
            _localToWorld = local * parent.LocalToWorld;
            if (_listedUnder != parent)
                ListUnder(parent);
        }
        else
            _localToWorld = local;
        _freshness = Freshness.Fresh;
        _poseVersion++;
    }

    /// <summary>
    /// Takes an object that leaves off this one's list of fresh ones, where a later parent's moves would miss it, or that
    /// is to be listed under another.
    /// </summary>
    private void Unlist(SceneTransform child)
    {
        ref var link = ref _firstFresh;
        while (link != child)
            link = ref link!._nextFresh;
        link = child._nextFresh;
        (child._nextFresh, child._listedUnder) = (null, null);
    }

    private Vector3 DivideWherePossible(Vector3 scale, Vector3 by) =>
        new(
            by.X == 0 ? _localScale.X : scale.X / by.X,
            by.Y == 0 ? _localScale.Y : scale.Y / by.Y,
            by.Z == 0 ? _localScale.Z : scale.Z / by.Z
        );

    private enum Freshness
    {
        Fresh,
        Stale,
    }

    /// <summary>The world-to-local matrix of one pose, kept until the pose changes.</summary>
    private sealed class Inverse
    {
        public Matrix4x4 Matrix;
        public int PoseVersion;
    }
}

/// <summary>
/// Poses a body's bones, and may hold back writing the poses to their objects until one of them is read: a crowd's bodies
/// are posed every frame, and few of their bones are read in between.
/// </summary>
internal abstract class BonePoser
{
    /// <summary>Changes whenever a bone is given a poser, so that what lists a body's posers knows to list them again.</summary>
    public static int Bound { get; set; }

    [OnLaunch]
    private static void Reset() => Bound = 0;

    /// <summary>Set while the bones' objects are behind the pose; each of them is stale meanwhile.</summary>
    public bool IsHeldBack { get; protected set; }

    /// <summary>
    /// Set while the pose last asked for is not worked out yet; once it is, the poser's own matrices follow it, though
    /// the bones' objects may still be behind it (<see cref="IsHeldBack"/>).
    /// </summary>
    public bool IsPoseBehind { get; protected set; }

    /// <summary>
    /// Set once a bone it poses is posed by another too, or is of a kind that does more when set than keep its pose:
    /// its pose is then worked out on the thread that reads it, never beside another body's.
    /// </summary>
    public bool SharesBones { get; set; }

    /// <summary>Which gathering of held-back poses last took this one, so that each gathering takes it once.</summary>
    public int Gathered { get; set; }

    /// <summary>Told when a bone it poses leaves its parent.</summary>
    public virtual void Reparented() { }

    /// <summary>Told when the game or the pose changes a bone's local pose, with the bone's slot.</summary>
    public virtual void Moved(int slot) { }

    /// <summary>
    /// A bone's world pose as the bone itself would work it out, kept by the poser so that the drawing reads it without
    /// making the bone's object fresh, which each move of the body would then make stale again, bone by bone.
    /// </summary>
    public abstract ref readonly Matrix4x4 WorldOf(int slot);

    /// <summary>
    /// All the bones' world poses by slot, brought up to date as <see cref="WorldOf"/> brings them: what reads many bones
    /// of one body checks once that they are current.
    /// </summary>
    public abstract ReadOnlySpan<Matrix4x4> ReadyWorlds();

    /// <summary>
    /// Gives a bone's world pose for its object to keep while its local pose and the bones above are held back, where
    /// the poser may, and what lies above all the bones that the pose depends on, fresh now, whose moves make the bone
    /// stale. The poser makes the bone stale itself with its next pose or a move of any of its bones.
    /// </summary>
    public abstract bool TryLendWorld(int slot, out Matrix4x4 world, out SceneTransform? above);

    /// <summary>Brings the world poses above the bones up to date, on the thread that owns the scene.</summary>
    public abstract void ReadyWorld();

    /// <summary>Asks for the first lines of what <see cref="ReadyWorld"/> reads, a few bodies ahead of it.</summary>
    public virtual void PrefetchReady() { }

    /// <summary>Asks for the first lines of the arrays that working out the pose reads, a body or two ahead of it.</summary>
    public virtual void PrefetchPose() { }

    /// <summary>
    /// Works out the bones' world poses after <see cref="ReadyWorld"/>: reads only what lies above the bones, fresh by
    /// then, and writes only this poser's own matrices, so it may run on another thread.
    /// </summary>
    public abstract void WorkOutWorld();

    /// <summary>
    /// Writes the pose held back to the bones' objects, working it out first if it is behind, clears
    /// <see cref="IsHeldBack"/> and counts the work.
    /// </summary>
    public abstract void Settle();

    /// <summary>
    /// Works out the pose asked for into the poser's own arrays and clears <see cref="IsPoseBehind"/>, without counting
    /// it. A poser that shares no bone touches nothing else, so that such bodies may be posed on several threads at once;
    /// one that shares a bone also writes its bones' objects, on the thread that owns the scene.
    /// </summary>
    public abstract void WorkOut();
}
