using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// Watches the mesh renderers and merges those that stand still into batches. One that moves, hides or changes
/// leaves its batch in the same frame, so content never has to say what is static.
/// </summary>
internal sealed class Scenery(GL gl) : IDisposable
{
    private const float PatchSide = 72;

    /// <summary>Merging waits for this many, so that bullets and other passers-by never cause a rebuild.</summary>
    private const int WorthMerging = 40;

    /// <summary>Seconds that something which has moved must rest before it is trusted again, times its moves.</summary>
    private const float RestSeconds = 5;

    /// <summary>Fewer batches than this are merged in turn: the workers would cost more than they save.</summary>
    private const int MergedAtOnce = 8;

    // Each watch also hangs on its renderer, so that the check of every frame needs no look-up.
    private readonly List<Watch> _watched = [];
    private readonly Dictionary<Patch, SceneryBatch> _patches = [];
    private readonly List<SceneryBatch> _batches = [];
    private readonly List<Watch> _resting = [];
    private readonly List<SceneryBatch> _stale = [];
    private Quaternion _rotation;
    private int _frame;

    /// <summary>Highest first.</summary>
    public List<SceneryBatch> Batches => _batches;

    /// <summary>Changes whenever a batch does.</summary>
    public int Version { get; private set; }

    /// <param name="loose">Receives the renderers that no batch draws.</param>
    public void Update(in WorldView view, int cullingMask, List<ShapeRenderer> loose)
    {
        // Batches hold only for one direction of view.
        if (view.Rotation != _rotation)
            Clear();
        _rotation = view.Rotation;
        _frame++;
        _resting.Clear();

        foreach (var renderer in ShapeRenderer.Live)
        {
            if (renderer.Shape is not { } mesh || (cullingMask & 1 << renderer.SceneObject.Layer) == 0)
                continue;
            if (renderer is not MeshRenderer rigid || !CanMerge(rigid) || !Rests(rigid, mesh))
                loose.Add(renderer);
        }

        foreach (var watch in _resting)
        {
            if (_resting.Count >= WorthMerging)
                Merge(watch, view);
            else
                loose.Add(watch.Renderer);
        }
        ForgetUnseen();
        Rebuild(view);
    }

    public void Dispose() => Clear();

    private static bool CanMerge(MeshRenderer renderer) =>
        renderer.Materials.Length <= 1
        && renderer.Material is { Blend: BlendMode.Opaque or BlendMode.Translucent, Texture: null }
        && renderer.Color == Color.White;

    private bool Rests(MeshRenderer renderer, Mesh mesh)
    {
        if (renderer.PainterState is not Watch watch || watch.Owner != this)
        {
            watch = new Watch(renderer, this) { Placement = PlacementOf(renderer, mesh), Pose = PoseOf(renderer) };
            renderer.PainterState = watch;
            _watched.Add(watch);
        }
        watch.SeenFrame = _frame;

        // The pose is compared by its version, and the whole placement only when something may have changed.
        var pose = PoseOf(renderer);
        var (shown, material) = (watch.Placement, renderer.Material);
        if (
            pose != watch.Pose
            || mesh != shown.Mesh
            || material != shown.Material
            || renderer.CastsShadows != shown.CastsShadows
        )
        {
            watch.Pose = pose;
            var placement = PlacementOf(renderer, mesh);
            if (placement != shown)
            {
                if (watch.Batch is not null)
                    watch.TimesUnmerged++;
                watch.Batch?.Remove(renderer);
                watch.Batch = null;
                watch.Placement = placement;
                watch.TrustedAt = Time.Real + RestSeconds * (1 + watch.TimesUnmerged * watch.TimesUnmerged);
            }
        }

        if (watch.Batch is not null)
            return true;
        if (Time.Real < watch.TrustedAt)
            return false;

        _resting.Add(watch);
        return true;
    }

    private void Merge(Watch watch, in WorldView view)
    {
        var (mesh, material, castsShadows, pose) = watch.Placement;
        var box = mesh.Bounds.Transformed(pose * view.ToView);
        var cell = box.Size.X > PatchSide * 2 ? (Vector2?)null : Vector2.Round(box.Center.AsVector2() / PatchSide);
        var patch = new Patch(cell, material, castsShadows);
        if (!_patches.TryGetValue(patch, out var batch))
            _patches[patch] = batch = new SceneryBatch(material, castsShadows);
        batch.Add(watch.Renderer, watch.Placement);
        watch.Batch = batch;
    }

    private void ForgetUnseen()
    {
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            var watch = _watched[i];
            if (watch.SeenFrame == _frame)
                continue;

            watch.Batch?.Remove(watch.Renderer);
            Forget(watch);
            _watched[i] = _watched[^1];
            _watched.RemoveAt(_watched.Count - 1);
        }
    }

    private void Forget(Watch watch)
    {
        if (watch.Renderer.PainterState == watch)
            watch.Renderer.PainterState = null;
    }

    private static Placement PlacementOf(MeshRenderer renderer, Mesh mesh) =>
        new(mesh, renderer.Material, renderer.CastsShadows, renderer.Pose(0));

    /// <summary>A rigid renderer is placed by its object alone.</summary>
    private static int PoseOf(MeshRenderer renderer) => renderer.Transform.PoseVersion;

    private void Rebuild(in WorldView view)
    {
        var changed = false;
        _stale.Clear();
        foreach (var (patch, batch) in _patches)
        {
            changed |= batch.IsStale;
            if (batch.IsEmpty)
            {
                batch.Dispose();
                _patches.Remove(patch);
            }
            else if (batch.IsStale)
            {
                _stale.Add(batch);
            }
        }

        // Merging is processor work alone, and a scene that has just loaded has hundreds of batches to merge at once.
        // The meshes' bounds were all measured as their renderers joined, so the workers only read what they share.
        // Each is written straight into its buffer on the graphics card, so that no copy of the triangles waits in
        // memory for the collector.
        var seen = view;
        foreach (var batch in _stale)
            batch.Open(gl);
        if (_stale.Count >= MergedAtOnce)
            Parallel.ForEach(_stale, batch => batch.Merge(seen));
        else
            foreach (var batch in _stale)
                batch.Merge(seen);
        foreach (var batch in _stale)
            batch.Close();
        _stale.Clear();
        if (!changed)
            return;

        Version++;
        _batches.Clear();
        _batches.AddRange(
            _patches.Values.OrderBy(batch => batch.InView.Size.X > PatchSide * 3).ThenByDescending(batch => batch.Top)
        );
    }

    private void Clear()
    {
        foreach (var batch in _patches.Values)
            batch.Dispose();
        _patches.Clear();
        _batches.Clear();
        foreach (var watch in _watched)
            Forget(watch);
        _watched.Clear();
        Version++;
    }

    /// <summary>Meshes too large for any cell, such as the ground, share a patch without one.</summary>
    private readonly record struct Patch(Vector2? Cell, Material Material, bool CastsShadows);

    private sealed class Watch(MeshRenderer renderer, Scenery owner)
    {
        public MeshRenderer Renderer { get; } = renderer;
        public Scenery Owner { get; } = owner;

        /// <summary>The version of the pose that <see cref="Placement"/> was taken from.</summary>
        public int Pose { get; set; }
        public Placement Placement { get; set; }
        public SceneryBatch? Batch { get; set; }
        public int SeenFrame { get; set; }
        public int TimesUnmerged { get; set; }
        public double TrustedAt { get; set; }
    }
}
