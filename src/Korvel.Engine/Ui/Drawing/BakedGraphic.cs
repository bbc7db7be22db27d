using System.Runtime.InteropServices;

namespace Korvel.Engine.Ui;

/// <summary>A graphic's quads, kept between frames both in its own space and finished on the screen.</summary>
internal sealed class BakedGraphic(Graphic graphic)
{
    /// <summary>How far outside its rectangle a graphic is assumed to draw before its mesh has been built.</summary>
    private const float Overhang = 400;

    private readonly UiMesh _mesh = new();
    private readonly List<UiDrawVertex> _vertices = [];
    private readonly List<(Texture? Texture, int QuadCount)> _runs = [];
    private bool _isMeshBuilt;
    private int _atlasGeneration;
    private Rect _meshRect;
    private Rect _meshBounds;
    private (Matrix3x2 ToScreen, Color Tint, float PixelScale)? _finishedFor;

    public ReadOnlySpan<UiDrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<(Texture? Texture, int QuadCount)> Runs => CollectionsMarshal.AsSpan(_runs);

    public void Invalidate() => _isMeshBuilt = false;

    /// <summary>Brings the finished quads up to date; false when nothing of them would be seen.</summary>
    public bool Update(in PlacedGraphic placed, Rect view, bool isInWorld)
    {
        var toScreen = placed.ToCanvas;
        var scale = MathF.Sqrt(
            Math.Max(
                new Vector2(toScreen.M11, toScreen.M12).LengthSquared(),
                new Vector2(toScreen.M21, toScreen.M22).LengthSquared()
            )
        );
        if (!(scale > 1e-4f) || view.Width <= 0 || view.Height <= 0)
            return false;

        var rect = graphic.RectTransform.Rect;
        var pixelsPerUnit = Screen.PixelScale * RasterScale(scale, isInWorld);
        if (!IsMeshCurrent(rect, pixelsPerUnit))
        {
            var reach = new Padding(-Overhang).Shrink(rect);
            if (graphic.StaysNearItsRect && !view.Overlaps(Quads.Enclose(reach, toScreen)))
                return false;

            BuildMesh(rect, pixelsPerUnit);
        }

        if (_mesh.QuadCount == 0 || !view.Overlaps(Quads.Enclose(_meshBounds, toScreen)))
            return false;

        var tint = graphic.Tint;
        var wanted = (toScreen, tint.WithAlpha(tint.A * placed.Alpha), Screen.PixelScale);
        if (_finishedFor != wanted)
        {
            _finishedFor = wanted;
            Finish(scale == 1 ? SnapToPixels(toScreen, rect) : toScreen, wanted.Item2);
        }
        return true;
    }

    /// <summary>Steps of √2, so that a pop or a zoom does not rasterise anew every frame.</summary>
    private static float RasterScale(float scale, bool isInWorld)
    {
        if (scale == 1)
            return 1;

        var steps = MathF.Log2(scale) * 2;
        if (isInWorld)
            return MathF.Pow(2, Math.Clamp(MathF.Ceiling(steps), -8, 4) / 2);

        // Screens grow into view, and filtering copes with half the size, so they are rasterised once, at full size.
        return scale < 0.5f ? 0.5f : MathF.Pow(2, Math.Clamp(MathF.Round(steps), 0, 4) / 2);
    }

    /// <summary>Moves the rectangle's corner onto a real pixel, where glyphs and edges are sharpest.</summary>
    private static Matrix3x2 SnapToPixels(Matrix3x2 toScreen, Rect rect)
    {
        if (toScreen.M12 != 0)
            return toScreen;

        var corner = Vector2.Transform(rect.Min, toScreen) * Screen.PixelScale;
        toScreen.Translation += (Vector2.Round(corner) - corner) / Screen.PixelScale;
        return toScreen;
    }

    private bool IsMeshCurrent(Rect rect, float pixelsPerUnit) =>
        _isMeshBuilt
        && _mesh.PixelsPerUnit == pixelsPerUnit
        && _meshRect == rect
        && _atlasGeneration == CoverageAtlas.Shared.Generation;

    private void BuildMesh(Rect rect, float pixelsPerUnit)
    {
        _isMeshBuilt = true;
        _atlasGeneration = CoverageAtlas.Shared.Generation;
        _meshRect = rect;
        _finishedFor = null;
        _mesh.Clear(pixelsPerUnit);
        Guard.Run(static built => built.graphic.BuildMesh(built._mesh), (graphic, _mesh), graphic);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var vertex in _mesh.Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        _meshBounds = Rect.FromCorners(min, max);
    }

    private void Finish(in Matrix3x2 toScreen, Color tint)
    {
        _vertices.Clear();
        _runs.Clear();
        var corners = _mesh.Vertices;
        var paints = _mesh.Paints;
        for (var quad = 0; quad < paints.Length; quad++)
        {
            var paint = paints[quad];
            foreach (ref var corner in corners.Slice(quad * 4, 4))
            {
                var position = Vector2.Transform(corner.Position, toScreen);
                _vertices.Add(new(position, corner.Uv, (corner.Color * tint).ToRgba32(), paint.Source, paint.Effect));
            }

            if (_runs.Count > 0 && _runs[^1].Texture == paint.Texture)
                _runs[^1] = (paint.Texture, _runs[^1].QuadCount + 1);
            else
                _runs.Add((paint.Texture, 1));
        }
    }
}
