using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Korvel.Engine.Rendering.Texture;

namespace Korvel.Desktop.Drawing;

/// <summary>Culls and sorts the renderers that are in no batch, and joins neighbours that look alike into one draw.</summary>
internal sealed class Instancer(GL gl) : IDisposable
{
    private const int LargestSprite = 1024;

    private readonly UploadCache<Mesh, MeshBuffer> _meshes = new(
        mesh => MeshBuffer.Of(gl, mesh),
        buffer => buffer.Dispose()
    );
    private readonly uint _buffer = gl.GenBuffer();
    private readonly uint _texture = gl.GenTexture();
    private readonly List<Item> _items = [];
    private readonly List<Vector4> _texels = [];

    /// <summary>Solids first, then the blended surfaces in the order that they must be drawn.</summary>
    public List<DrawCall> Calls { get; } = [];

    /// <summary>The world boxes of those that cast shadows.</summary>
    public List<Bounds> Casters { get; } = [];

    /// <summary>The world boxes of all that are drawn.</summary>
    public List<Bounds> Drawn { get; } = [];

    public void Update(List<ShapeRenderer> renderers, in WorldView view, float pixelsPerUnit)
    {
        _items.Clear();
        Casters.Clear();
        Drawn.Clear();
        foreach (var renderer in renderers)
            Collect(renderer, view, pixelsPerUnit);
        CollectionsMarshal.AsSpan(_items).Sort(static (a, b) => a.Order.CompareTo(b.Order));

        Calls.Clear();
        _texels.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            if (i > 0 && _items[i - 1].Look == _items[i].Look)
                Calls[^1] = Calls[^1] with { Instances = Calls[^1].Instances + 1 };
            else
                Calls.Add(StartCall(_items[i].Look));
            WriteInstance(_items[i]);
        }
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

    private void Collect(ShapeRenderer renderer, in WorldView view, float pixelsPerUnit)
    {
        var bounds = renderer.Bounds;
        var box = bounds.Transformed(view.ToView);
        if (renderer.Shape is not { } mesh || !view.Overlaps(box))
            return;

        var pose = renderer.Pose(0);
        var picture = renderer is SpriteRenderer { Sprite: { } sprite } ? PictureOf(sprite, pose, pixelsPerUnit) : null;
        var mirrored = new NormalMatrix(pose).Mirrors;
        var casts = false;
        for (var i = 0; i < Math.Max(1, renderer.Materials.Length); i++)
        {
            var material = i == 0 ? renderer.Material : renderer.Materials[i];
            casts |= renderer.CastsShadows && material.Blend == BlendMode.Opaque;
            var look = new Look(
                mesh,
                material,
                picture ?? material.Texture,
                renderer.PoseCount,
                mirrored,
                renderer.CastsShadows
            );
            var order = material.Blend is BlendMode.Opaque or BlendMode.Translucent
                ? (0, RuntimeHelpers.GetHashCode(material), 0, look.GetHashCode())
                : (
                    material.AlwaysOnTop ? 2 : 1,
                    renderer.SortingOrder,
                    -box.Center.Z,
                    RuntimeHelpers.GetHashCode(renderer) + i
                );
            _items.Add(new Item(renderer, look, order));
        }
        Drawn.Add(bounds);
        if (casts)
            Casters.Add(bounds);
    }

    private DrawCall StartCall(in Look look)
    {
        var buffer = _meshes.Get(look.Mesh);
        return new DrawCall(buffer, buffer.IndexCount, look.Material, look.CastsShadows)
        {
            FirstTexel = _texels.Count,
            Stride = 2 + 3 * look.Poses,
            Texture = look.Texture,
            Mirrored = look.Mirrored,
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
        bool CastsShadows
    );

    private readonly record struct Item(
        ShapeRenderer Renderer,
        Look Look,
        (int Stage, int Rank, float Nearness, int Tie) Order
    );
}
