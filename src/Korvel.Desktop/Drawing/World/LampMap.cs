using SkiaSharp;

namespace Korvel.Desktop.Drawing;

/// <summary>The light of all lamps, painted as seen from above. It is painted again only when a lamp changes.</summary>
internal sealed class LampMap
{
    private const int Side = 512;

    private int _lampsHash;

    public Texture Texture { get; } = new(Side, Side);

    /// <summary>The ground that the texture covers: lowest x and z, then its width and depth.</summary>
    public Vector4 Area { get; private set; }

    public bool HasLamps => Lamp.Live.Count > 0;

    public void Update()
    {
        var hash = new HashCode();
        for (var i = 0; i < Lamp.Live.Count; i++)
            hash.Add((Lamp.Live[i].Transform.Position, Lamp.Live[i].Radius, Lamp.Live[i].Color));
        var lampsHash = hash.ToHashCode();
        if (lampsHash != _lampsHash && HasLamps)
            Texture.Paint(PaintLamps);
        _lampsHash = lampsHash;
    }

    private static SKColorF Dimmed(Color color, float share) => new(color.R * share, color.G * share, color.B * share);

    private void PaintLamps(SKCanvas canvas)
    {
        // The rim stays dark, because it is what everything outside the area samples.
        var rim = new Vector3(Lamp.Live.Max(lamp => lamp.Radius) * 1.2f);
        var box = Bounds.Around([.. Lamp.Live.Select(lamp => lamp.Transform.Position)]);
        var (min, size) = (box.Min - rim, box.Size + 2 * rim);
        Area = new Vector4(min.X, min.Z, size.X, size.Z);

        canvas.Clear(SKColors.Black);
        canvas.Scale(Side / size.X, Side / size.Z);
        canvas.Translate(-min.X, -min.Z);
        foreach (var lamp in Lamp.Live)
        {
            var center = new SKPoint(lamp.Transform.Position.X, lamp.Transform.Position.Z);
            SKColorF[] falloff =
            [
                .. new[] { 0.75f, 0.66f, 0.38f, 0.11f, 0 }.Select(share => Dimmed(lamp.Color, share)),
            ];
            using var pool = SKShader.CreateRadialGradient(center, lamp.Radius, falloff, null, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = pool, BlendMode = SKBlendMode.Screen };
            canvas.DrawCircle(center, lamp.Radius, paint);
        }
    }
}
