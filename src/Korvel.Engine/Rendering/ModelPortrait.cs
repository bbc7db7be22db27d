/*
 * Flattens a model into world-space triangles once, at construction, so later moves of the model
 * do not show in its pictures. Each render fits those triangles to the picture and rasterises
 * opaque and blended ones into separate depth rasters, which record only which triangle was hit
 * and where. Colour is worked out afterwards for each sample, from the interpolated corner, the
 * lighting and a depth raster drawn from the sun. The samples of a pixel are then averaged. The
 * triangle list must stay unchanged after construction, because the rasters refer to triangles by
 * their position in it.
 */
namespace Korvel.Engine.Rendering;

/// <summary>Draws a model on the processor, lit and shadowed as in the world, so that pictures need no window.</summary>
internal sealed class ModelPortrait
{
    private const int ShadowSide = 384;
    private const int LargePicture = 320 * 320;

    private readonly ModelShot _shot;
    private readonly Lighting _lighting;
    private readonly List<Triangle> _triangles = [];

    /// <summary>What the sun sees of the model, which is the same at every size: made with the portrait, so that a
    /// portrait made ahead leaves its first picture only the drawing at its size, and dropped after that picture.</summary>
    private View? _firstSun;

    public ModelPortrait(SceneObject model, ModelShot shot)
    {
        _shot = shot;
        // Lighting and triangles both have to be in place before the sun's view is made, since
        // that view reads them.
        _lighting = shot.Lighting ?? DaylightBehind(shot.Yaw);
        Collect(model);
        if (_triangles.Count > 0)
            _firstSun = SunView();
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Color, float Glow);

    private readonly record struct Triangle(Corner A, Corner B, Corner C, Material Material)
    {
        public bool IsOpaque => Material.Blend == BlendMode.Opaque;

        /// <summary>
        /// The weights are those of B and C, and A takes the rest: 0.25 and 0.25 leave A one half.
        /// </summary>
        public Corner At(float b, float c) =>
            new(
                A.Position * (1 - b - c) + B.Position * b + C.Position * c,
                A.Normal * (1 - b - c) + B.Normal * b + C.Normal * c,
                A.Color * (1 - b - c) + B.Color * b + C.Color * c,
                A.Glow * (1 - b - c) + B.Glow * b + C.Glow * c
            );
    }

    /// <summary>A raster together with the matrix that takes the world into its pixels.</summary>
    private readonly record struct View(DepthRaster Raster, Matrix4x4 ToPixels, float PixelSize);

    /// <param name="aspect">The shape in which the pixels will be shown, which the model is fitted to.</param>
    public Texture Render(int width, int height, float aspect)
    {
        var picture = new Texture(width, height);
        if (_triangles.Count == 0)
            return picture;

        // A picture of up to 320 by 320 takes 3 by 3 samples a pixel; a larger one takes 2 by 2,
        // which limits the work.
        var samples = width * height > LargePicture ? 2 : 3;
        var turn = Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(_shot.Yaw),
            float.DegreesToRadians(_shot.Pitch),
            0
        );
        // The conjugate undoes the camera's turn, which brings the world into the camera's axes.
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(turn));
        // A focus is given in world space and only sets the framing: triangles outside it are
        // still drawn.
        var frame = _shot.Focus is { } focus ? focus.Transformed(toView) : Extent(toView);
        var forward = Vector3.Transform(Vectors.Forward, turn);

        var (wide, high) = (width * samples, height * samples);
        var solids = Fit(toView, frame, wide, high, aspect, _shot.Margin);
        Draw(solids, triangle => triangle.IsOpaque && Faces(triangle, forward));
        DepthRaster? glass = _triangles.TrueForAll(triangle => triangle.IsOpaque) ? null : new(wide, high);
        // Glass shares the matrix of the solids, so the depths of the two rasters can be compared
        // directly.
        if (glass is not null)
            Draw(solids with { Raster = glass }, triangle => !triangle.IsOpaque && Faces(triangle, forward));
        var sun = _firstSun ?? SunView();
        _firstSun = null;

        for (var pixel = 0; pixel < width * height; pixel++)
        {
            var sum = Vector4.Zero;
            for (var i = 0; i < samples * samples; i++)
            {
                var (x, y) = (pixel % width * samples + i % samples, pixel / width * samples + i / samples);
                sum += Composite(solids.Raster[x, y], glass?[x, y], sun);
            }
            // Composite keeps each channel between 0 and 1, so adding a half before the cast
            // rounds to nearest and cannot pass 255.
            for (var channel = 0; channel < 4; channel++)
                picture.Pixels[pixel * 4 + channel] = (byte)(sum[channel] * 255 / (samples * samples) + 0.5f);
        }
        return picture;
    }

    private static Lighting DaylightBehind(float yaw)
    {
        // Only the yaw is followed, not the pitch, so the sun keeps its height while it stays on
        // the same side of the viewer.
        var turn = Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw));
        return Lighting.Daylight with
        {
            ToSun = Vector3.Transform(Vector3.Normalize(new Vector3(-0.5f, 0.72f, -0.5f)), turn),
            ToFill = Vector3.Transform(Vectors.Back, turn),
        };
    }

    private static bool Faces(in Triangle triangle, Vector3 forward)
    {
        var front = Vector3.Cross(triangle.B.Position - triangle.A.Position, triangle.C.Position - triangle.A.Position);
        return triangle.Material.DoubleSided || Vector3.Dot(front, forward) < 0;
    }

    private static View Fit(Matrix4x4 toView, Bounds frame, int width, int height, float aspect, float margin)
    {
        // The view must hold the frame's height and also its width at this aspect. A frame 1.84
        // high, with a margin of 0.04, gives 1.84 / 0.92 = 2, leaving 0.08 at top and bottom. The
        // lower limit keeps a flat or empty frame from dividing by zero.
        var viewHeight = MathF.Max(1e-4f, MathF.Max(frame.Size.Y, frame.Size.X / aspect)) / (1 - 2 * margin);
        // Y is negated because pixel rows run downwards. Z is not scaled, so depth stays in world
        // units and can be compared with PixelSize.
        var toPixels =
            toView
            * Matrix4x4.CreateTranslation(-frame.Center)
            * Matrix4x4.CreateScale(width / (viewHeight * aspect), -height / viewHeight, 1)
            * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0);
        return new View(new DepthRaster(width, height), toPixels, viewHeight / height);
    }

    private void Collect(SceneObject part)
    {
        foreach (var renderer in part.GetAll<ShapeRenderer>())
        {
            if (renderer is not SpriteRenderer && renderer.Enabled && renderer.Shape is { } mesh)
                Collect(renderer, mesh);
        }
        foreach (var child in part.Transform.Children)
        {
            // Only children are tested, so an inactive root is still drawn, while an inactive
            // child takes its whole branch with it.
            if (child.SceneObject.ActiveSelf)
                Collect(child.SceneObject);
        }
    }

    private void Collect(ShapeRenderer renderer, Mesh mesh)
    {
        var material = renderer.Material;
        var multiply = material.Color.ToVector4() * renderer.Color.ToVector4();
        var overlay = material.Overlay.ToVector4();
        var poses = Enumerable.Range(0, renderer.PoseCount).Select(renderer.Pose).ToArray();
        var normals = Array.ConvertAll(poses, pose => new NormalMatrix(pose));

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            // A mirroring pose reverses the winding, on which Faces depends, so two corners are
            // swapped back. The first corner's bone decides for the whole triangle.
            if (normals[BoneOf(a)].Mirrors)
                (b, c) = (c, b);
            _triangles.Add(new Triangle(CornerAt(a), CornerAt(b), CornerAt(c), material));
        }

        // A mesh without bone indices uses pose 0, and an index past the last pose falls back to
        // the last.
        int BoneOf(int vertex) => Math.Min(mesh.BoneIndices?[vertex] ?? 0, poses.Length - 1);

        Corner CornerAt(int vertex)
        {
            var own = mesh.Colors[vertex].ToColor().ToVector4();
            // The overlay's alpha says how far the vertex colour moves towards it, while the
            // vertex keeps its own alpha. Unlit materials get a full glow of 1, which makes Shade
            // ignore the light.
            return new Corner(
                Vector3.Transform(mesh.Positions[vertex], poses[BoneOf(vertex)]),
                normals[BoneOf(vertex)].Apply(mesh.Normals[vertex]),
                Vector4.Lerp(own, overlay with { W = own.W }, overlay.W) * multiply,
                material.Lit ? mesh.Glow?[vertex] ?? 0 : 1
            );
        }
    }

    private Bounds Extent(Matrix4x4 toView) =>
        Bounds.Around([
            .. _triangles
                .SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })
                .Select(corner => Vector3.Transform(corner.Position, toView)),
        ]);

    private void Draw(View view, Func<Triangle, bool> include)
    {
        // Numbering comes before filtering, so the index written to the raster is the one Shade
        // looks up in the full list.
        foreach (var (index, triangle) in _triangles.Index().Where(entry => include(entry.Item)))
            view.Raster.Draw(index, Project(triangle.A), Project(triangle.B), Project(triangle.C));

        Vector3 Project(Corner corner) => Vector3.Transform(corner.Position, view.ToPixels);
    }

    private View SunView()
    {
        var toView = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -_lighting.ToSun, Vectors.Forward);
        var sun = Fit(toView, Extent(toView), ShadowSide, ShadowSide, 1, 0.02f);
        // Blended triangles are left out and so cast no shadow; opaque ones are drawn whichever
        // way they face.
        Draw(sun, triangle => triangle.IsOpaque);
        return sun;
    }

    private Vector4 Composite(DepthRaster.Sample solid, DepthRaster.Sample? glass, in View sun)
    {
        var behind = solid.Triangle < 0 ? Vector4.Zero : Shade(solid, sun) with { W = 1 };
        // Glass counts only where it is nearer than the solid surface.
        if (glass is not { } front || front.Depth >= solid.Depth)
            return behind;

        var color = Shade(front, sun);
        // Over an empty background this yields colour already multiplied by alpha: pure red at
        // 0.25 becomes (0.25, 0, 0, 0.25). Such samples can be averaged without dark or bright
        // edges.
        return Vector4.Lerp(behind, color with { W = 1 }, color.W);
    }

    private Vector4 Shade(DepthRaster.Sample sample, in View sun)
    {
        var point = _triangles[sample.Triangle].At(sample.B, sample.C);
        var light = _lighting.Ambient(point.Normal) + _lighting.Sunlight(point.Normal) * SunShare(point, sun);
        var color = point.Color * new Vector4(Vector3.Lerp(light, Vector3.One, point.Glow), 1);
        return Vector4.Clamp(color, Vector4.Zero, Vector4.One);
    }

    private static float SunShare(in Corner point, in View sun)
    {
        // Stepping off the surface by a few texels keeps it from shadowing itself.
        var at = Vector3.Transform(point.Position + point.Normal * (sun.PixelSize * 2.5f), sun.ToPixels);
        var lit = 0;
        for (var i = 0; i < 9; i++)
        {
            // Nine texels around the point are tested with one texel of tolerance, so 6 lit ones
            // give a soft 0.67. The sun view's 0.02 margin is about 7.7 of its 384 texels, which
            // leaves room for the 2.5 texel step and the neighbours.
            if (at.Z - sun.PixelSize <= sun.Raster[(int)at.X + i % 3 - 1, (int)at.Y + i / 3 - 1].Depth)
                lit++;
        }
        return lit / 9f;
    }
}
