using Raylib_cs;
using Texture = Korvel.Engine.Rendering.Texture;

namespace Korvel.Desktop.Drawing;

/// <summary>Draws the world's particles over the scene, as squares that face the camera and hide behind what is nearer.</summary>
internal sealed class ParticlePass : IDrawPass
{
    private readonly List<(int Order, float Nearness, ParticleRenderer Renderer)> _inView = [];
    private readonly Dictionary<(Sprite, int Side), Texture> _pictures = [];

    public string Name => "particles";

    public void Draw(DrawContext context)
    {
        if (context.Camera is not { } camera)
            return;

        Gather(camera);
        context.Begin(context.WorldToClip, depthTest: true);
        foreach (var (_, _, renderer) in _inView)
            DrawSystem(context, camera, renderer);
        Rlgl.SetTexture(0);
    }

    public void Dispose() => _pictures.Clear();

    /// <summary>Adds where the particles that this pass draws can show.</summary>
    /// <param name="margin">In whole pixels.</param>
    public static void AddChanged(Camera camera, in Matrix4x4 worldToClip, ChangedAreas changed, int margin)
    {
        foreach (var renderer in ParticleRenderer.Active)
        {
            if (!IsDrawn(renderer, camera))
                continue;

            Bounds? all = null;
            foreach (ref var particle in renderer.Source.Particles)
            {
                var quad = renderer.Source.QuadOf(particle);
                // A square turned any way about its centre stays within a cube √2 times its side.
                var cube = new Bounds(quad.Center, new Vector3(quad.Size * 1.42f));
                all = all is { } others ? others.Including(cube) : cube;
            }
            if (all is { } box)
                changed.Add(box, worldToClip, margin);
        }
    }

    private static bool IsDrawn(ParticleRenderer renderer, Camera camera) =>
        !renderer.Source.Particles.IsEmpty && (camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0;

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>Lists the renderers that have particles, by sorting order and then from far to near.</summary>
    private void Gather(Camera camera)
    {
        _inView.Clear();
        foreach (var renderer in ParticleRenderer.Active)
        {
            if (!IsDrawn(renderer, camera))
                continue;

            _inView.Add(
                (renderer.SortingOrder, -Vector3.Dot(renderer.Transform.Position, camera.Transform.Forward), renderer)
            );
        }
        _inView.Sort(static (a, b) => (a.Order, a.Nearness).CompareTo((b.Order, b.Nearness)));
    }

    private void DrawSystem(DrawContext context, Camera camera, ParticleRenderer renderer)
    {
        var system = renderer.Source;
        var daylight = Lighting.Current.Ambient(Vectors.Up) + Lighting.Current.Sunlight(Vectors.Up);
        var light = Vector3.Lerp(Vector3.Min(daylight, Vector3.One), Vector3.One, renderer.Glow);
        var (viewRight, viewUp, viewForward) = (camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
        var pixels = system.Size.Max * system.Transform.WorldScale.X * context.Height / (2 * camera.OrthographicSize);

        Rlgl.SetTexture(context.Textures.Get(Picture(system.Sprite ?? Sprite.White, pixels)));
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref var particle in system.Particles)
        {
            var quad = system.QuadOf(particle);
            var (right, up) = quad.HalfAxes(viewRight, viewUp);
            var tint = light * quad.Color.ToVector4().AsVector3() * quad.Color.A;

            // Brought forward as if it were the front of a ball, or the ground would cut a straight edge through it.
            var center = quad.Center - viewForward * quad.Size / 2;
            Rlgl.Color4f(tint.X, tint.Y, tint.Z, quad.Color.A);
            Corner(center - right + up, 0, 0);
            Corner(center - right - up, 0, 1);
            Corner(center + right - up, 1, 1);
            Corner(center + right + up, 1, 0);
        }
        Rlgl.End();
        context.DrawCalls++;
        context.Triangles += 2 * system.Particles.Length;
    }

    /// <summary>Sides are powers of two, so that zooming does not rasterise anew every frame.</summary>
    private Texture Picture(Sprite sprite, float pixels)
    {
        var side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixels, 8, 256));
        if (!_pictures.TryGetValue((sprite, side), out var picture))
            _pictures[(sprite, side)] = picture = sprite.Rasterise(side, side);
        return picture;
    }
}
