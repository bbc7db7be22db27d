using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Korvel.Engine.Rendering.Texture;

namespace Korvel.Desktop.Drawing;

/// <summary>Culls and sorts the renderers that are in no batch, and joins neighbours that look alike into one draw.</summary>
internal sealed class Instancer(GL gl) : IDisposable
{
    private const int LargestSprite = 1024;

    /// <summary>In pixels, how far outside the view something still counts as seen.</summary>
    private const float SnapMargin = 2;

    /// <summary>
    /// In pixels, how far beyond where a shadow falls its map is still read: its soft edge, and the offset at which a
    /// slope looks it up. A shadow texel is about a pixel.
    /// </summary>
    private const float ShadowEdge = 16;

    private readonly UploadCache<Mesh, MeshBuffer> _meshes = new(
        mesh => MeshBuffer.Of(gl, mesh),
        buffer => buffer.Dispose()
    );
    private readonly uint _buffer = gl.GenBuffer();
    private readonly uint _texture = gl.GenTexture();
    private readonly List<Item> _items = [];
    private readonly List<Vector4> _texels = [];
    private readonly List<(ShapeRenderer Renderer, Bounds Bounds, Bounds Box)> _outOfSight = [];

    /// <summary>
    /// Solids first, then the blended surfaces in the order that they must be drawn. These hold what casts a shadow
    /// into the view from outside it too, after the instances of their call that are seen.
    /// </summary>
    public List<DrawCall> Calls { get; } = [];

    /// <summary>The same calls with only the instances that the camera sees, and none where it sees no instance.</summary>
    public List<DrawCall> Seen { get; } = [];

    /// <summary>The world boxes of those that cast shadows.</summary>
    public List<Bounds> Casters { get; } = [];

    /// <summary>The world boxes of all that are drawn in the view.</summary>
    public List<Bounds> Drawn { get; } = [];

    /// <param name="sun">Where the shadows of what is out of sight can fall.</param>
    public void Update(List<ShapeRenderer> renderers, in WorldView view, in Sunlight sun, float pixelsPerUnit)
    {
        _items.Clear();
        _outOfSight.Clear();
        Casters.Clear();
        Drawn.Clear();
        // The frame's view may sit up to half a pixel off this one, to keep to the kept scenery's pixels.
        var (seen, near) = (view.Widened(SnapMargin / pixelsPerUnit), view.Widened(sun.Reach));
        var floor = sun.Floor;
        foreach (var renderer in renderers)
        {
            if (renderer.Shape is null)
                continue;
            var bounds = renderer.Bounds;
            var box = bounds.Transformed(view.ToView);
            if (seen.Overlaps(box))
            {
                Collect(renderer, bounds, box, seen: true, pixelsPerUnit);
                floor = MathF.Min(floor, bounds.Min.Y);
            }
            // What is out of sight is drawn only for its shadow, and only solids cast one.
            else if (renderer.CastsShadows && near.Overlaps(box))
            {
                _outOfSight.Add((renderer, bounds, box));
            }
        }
        // Shadows fall on the scenery and on what is seen, none of which lies lower than the floor.
        var shadowed = seen.Widened(ShadowEdge / pixelsPerUnit);
        foreach (var (renderer, bounds, box) in _outOfSight)
        {
            if (ShadowFallsIn(bounds, view, sun.ToSun, floor, shadowed))
                Collect(renderer, bounds, box, seen: false, pixelsPerUnit);
        }
        CollectionsMarshal.AsSpan(_items).Sort(static (a, b) => a.Order.CompareTo(b.Order));

        Calls.Clear();
        Seen.Clear();
        _texels.Clear();
        var shown = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (i > 0 && _items[i - 1].Look == _items[i].Look)
            {
                Calls[^1] = Calls[^1] with { Instances = Calls[^1].Instances + 1 };
            }
            else
            {
                AddSeen(shown);
                Calls.Add(StartCall(_items[i].Look));
                shown = 0;
            }
            // Within a call the instances that are seen come first, so those alone are the first of its instances.
            shown += _items[i].Order.Unseen == 0 ? 1 : 0;
            WriteInstance(_items[i]);
        }
        AddSeen(shown);
        Upload();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        gl.DeleteTexture(_texture);
        gl.DeleteBuffer(_buffer);
    }

    /// <summary>Sizes go in powers of two, so that zooming does not rasterise every sprite in every frame.</summary>
    private static Texture PictureOf(Sprite sprite, in Matrix4x4 pose, float pixelsPerUnit)
    {
        return sprite.TextureAt(Side(pose.X), Side(pose.Y));

        int Side(Vector4 axis) =>
            (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(axis.Length() * pixelsPerUnit, 8, LargestSprite));
    }

    /// <summary>Ends the last call of <see cref="Calls"/> for <see cref="Seen"/>, with so many instances seen.</summary>
    private void AddSeen(int seen)
    {
        if (seen > 0)
            Seen.Add(Calls[^1] with { Instances = seen });
    }

    /// <summary>
    /// Whether the shadow of a box can fall into the view: the box swept away from the sun down to the floor, as the
    /// camera sees it. A sun too low for that to end near the box lets every shadow fall anywhere.
    /// </summary>
    private static bool ShadowFallsIn(
        in Bounds box,
        in WorldView view,
        Vector3 toSun,
        float floor,
        in WorldView shadowed
    )
    {
        if (toSun.Y < ShadowedAreas.LowestSun)
            return true;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var fallen = at - toSun * (MathF.Max(0, at.Y - floor) / toSun.Y);
            foreach (var point in (ReadOnlySpan<Vector3>)[at, fallen])
            {
                var seen = Vector3.Transform(point, view.ToView);
                (min, max) = (Vector3.Min(min, seen), Vector3.Max(max, seen));
            }
        }
        return shadowed.Overlaps(new Bounds((min + max) / 2, max - min));
    }

    private void Collect(ShapeRenderer renderer, in Bounds bounds, in Bounds box, bool seen, float pixelsPerUnit)
    {
        var pose = renderer.Pose(0);
        var mesh = MeshDetail.For(renderer.Shape!, pose, pixelsPerUnit);
        var small = MeshDetail.IsSmall(pose, box, pixelsPerUnit);
        var picture = renderer is SpriteRenderer { Sprite: { } sprite } ? PictureOf(sprite, pose, pixelsPerUnit) : null;
        var mirrored = new NormalMatrix(pose).Mirrors;
        var casts = false;
        for (var i = 0; i < Math.Max(1, renderer.Materials.Length); i++)
        {
            var material = i == 0 ? renderer.Material : renderer.Materials[i];
            casts |= renderer.CastsShadows && material.Blend == BlendMode.Opaque;
            if (!seen && material.Blend != BlendMode.Opaque)
                continue;
            var look = new Look(
                mesh,
                material,
                picture ?? material.Texture,
                renderer.PoseCount,
                mirrored,
                renderer.CastsShadows,
                small
            );
            // Solids of one draw go nearest first, so the depth test turns away what they hide before it is shaded.
            var order = material.Blend is BlendMode.Opaque or BlendMode.Translucent
                ? (0, RuntimeHelpers.GetHashCode(material), 0f, look.GetHashCode(), seen ? 0 : 1, box.Center.Z)
                : (
                    material.AlwaysOnTop ? 2 : 1,
                    renderer.SortingOrder,
                    -box.Center.Z,
                    RuntimeHelpers.GetHashCode(renderer) + i,
                    0,
                    0f
                );
            _items.Add(new Item(renderer, look, order));
        }
        if (seen)
            Drawn.Add(bounds);
        if (casts)
            Casters.Add(bounds);
    }

    private DrawCall StartCall(in Look look)
    {
        var buffer = _meshes.Get(look.Mesh);
        // What blends over what lies behind it shows the faces within too.
        var indices = look.Material.Blend is BlendMode.Opaque or BlendMode.Translucent
            ? buffer.SeenIndexCount
            : buffer.IndexCount;
        return new DrawCall(buffer, indices, look.Material, look.CastsShadows)
        {
            FirstTexel = _texels.Count,
            Stride = 2 + 3 * look.Poses,
            Texture = look.Texture,
            Mirrored = look.Mirrored,
            Small = look.Small,
        };
    }

    private void WriteInstance(in Item item)
    {
        _texels.Add(item.Renderer.Color.ToVector4());
        _texels.Add(new Vector4(item.Look.Texture is null ? 1 : item.Renderer.GetFloat(MaterialProperty.Progress)));
        for (var bone = 0; bone < item.Look.Poses; bone++)
        {
            var columns = Matrix4x4.Transpose(item.Renderer.Pose(bone));
            _texels.Add(columns.X);
            _texels.Add(columns.Y);
            _texels.Add(columns.Z);
        }
    }

    private void Upload()
    {
        gl.BindBuffer(BufferTargetARB.TextureBuffer, _buffer);
        gl.BufferData<Vector4>(
            BufferTargetARB.TextureBuffer,
            CollectionsMarshal.AsSpan(_texels),
            BufferUsageARB.StreamDraw
        );
        gl.ActiveTexture(SurfaceUnits.Instances);
        gl.BindTexture(TextureTarget.TextureBuffer, _texture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _buffer);
        gl.ActiveTexture(SurfaceUnits.Picture);
    }

    /// <summary>All that the instances of one draw must share.</summary>
    private readonly record struct Look(
        Mesh Mesh,
        Material Material,
        Texture? Texture,
        int Poses,
        bool Mirrored,
        bool CastsShadows,
        bool Small
    );

    private readonly record struct Item(
        ShapeRenderer Renderer,
        Look Look,
        (int Stage, int Rank, float Nearness, int Tie, int Unseen, float Depth) Order
    );
}

/// <summary>What decides which shadows can fall into the view from outside it.</summary>
/// <param name="Reach">How far outside the view a solid's shadow can be cast from, in world units.</param>
/// <param name="Floor">The height of the lowest scenery.</param>
internal readonly record struct Sunlight(float Reach, Vector3 ToSun, float Floor);
