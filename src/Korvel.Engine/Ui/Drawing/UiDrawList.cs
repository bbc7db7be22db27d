using System.Runtime.InteropServices;

namespace Korvel.Engine.Ui;

/// <summary>A finished corner in logical screen pixels, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential, Size = 24)]
public readonly record struct UiDrawVertex(
    Vector2 Position,
    Vector2 Uv,
    uint Rgba,
    QuadSource Source,
    ColorEffectMode Effect
);

/// <summary>A run of quads that one draw call can show. Its clip is in logical screen pixels.</summary>
public record struct UiBatch(Texture? Texture, UiClip Clip, int FirstQuad, int QuadCount);

/// <summary>All visible UI as quads, back to front. Text and plain or rounded panels never split a batch.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];

    /// <summary>Four for each quad.</summary>
    public ReadOnlySpan<UiDrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// Whether a quad of these, solid, opaque and neither clipped nor rounded inside the area, covers the whole of it, so
    /// that nothing drawn under the UI there can be seen. The area is in logical screen pixels.
    /// </summary>
    public bool Covers(Rect area)
    {
        var vertices = Vertices;
        foreach (ref readonly var batch in Batches)
        {
            var clip = batch.Clip;
            if (clip.Radius > 0 || !Encloses(clip.Area, area))
                continue;
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (IsOpaqueRectangle(vertices.Slice(quad * 4, 4), out var rect) && Encloses(rect, area))
                    return true;
            }
        }
        return false;
    }

    public void Build()
    {
        UiLayout.RebuildAll();

        // An atlas that fills up starts afresh, which spoils the quads gathered before that moment.
        var generation = CoverageAtlas.Shared.Generation;
        Gather();
        if (generation != CoverageAtlas.Shared.Generation)
            Gather();
    }

    private void Gather()
    {
        _vertices.Clear();
        _batches.Clear();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var layer in UiLayers.Collect())
        {
            var isInWorld = layer.WorldRoot is not null;
            var toScreen = layer.ToScreen();
            foreach (ref readonly var placed in layer.Graphics)
            {
                if (placed.Alpha <= 0)
                    continue;

                if (isInWorld)
                    Add(Project(placed, toScreen), screen, isInWorld);
                else
                    Add(placed, screen, isInWorld);
            }
        }
    }

    private static PlacedGraphic Project(in PlacedGraphic placed, in Matrix3x2 toScreen)
    {
        var clip = placed.Clip;
        if (clip != UiClip.None)
        {
            var radius = clip.Radius * new Vector2(toScreen.M11, toScreen.M12).Length();
            clip = new(Quads.Enclose(clip.Area, toScreen), Quads.Enclose(clip.Rounded, toScreen), radius);
        }
        return placed with { ToCanvas = placed.ToCanvas * toScreen, Clip = clip };
    }

    private void Add(in PlacedGraphic placed, Rect screen, bool isInWorld)
    {
        var baked = placed.Graphic.Baked;
        if (!baked.Update(placed, screen.Intersect(placed.Clip.Area), isInWorld))
            return;

        var firstQuad = _vertices.Count / 4;
        _vertices.AddRange(baked.Vertices);
        foreach (var (texture, quadCount) in baked.Runs)
        {
            AddRun(texture, placed.Clip, firstQuad, quadCount);
            firstQuad += quadCount;
        }
    }

    private static bool IsOpaqueRectangle(ReadOnlySpan<UiDrawVertex> corners, out Rect rect)
    {
        rect = default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var corner in corners)
        {
            if (corner.Source != QuadSource.Solid || corner.Rgba >> 24 != byte.MaxValue)
                return false;
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }
        // Turned, sheared or folded, a quad's corners are not those of the box around it, taken in turn.
        for (var index = 0; index < corners.Length; index++)
        {
            var (at, next) = (corners[index].Position, corners[(index + 1) % corners.Length].Position);
            if (
                (at.X != min.X && at.X != max.X)
                || (at.Y != min.Y && at.Y != max.Y)
                || (at.X == next.X) == (at.Y == next.Y)
            )
                return false;
        }
        rect = Rect.FromCorners(min, max);
        return true;
    }

    private static bool Encloses(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    private void AddRun(Texture? texture, in UiClip clip, int firstQuad, int quadCount)
    {
        if (_batches.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(_batches)[^1];
            if ((texture is null || last.Texture is null || last.Texture == texture) && last.Clip == clip)
            {
                last.Texture ??= texture;
                last.QuadCount += quadCount;
                return;
            }
        }
        _batches.Add(new(texture, clip, firstQuad, quadCount));
    }
}
