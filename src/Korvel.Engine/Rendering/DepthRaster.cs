namespace Korvel.Engine.Rendering;

/// <summary>A software depth buffer that remembers which triangle is nearest at each pixel, and where on it.</summary>
internal sealed class DepthRaster
{
    private readonly int _width;
    private readonly int _height;
    private readonly Sample[] _samples;

    public DepthRaster(int width, int height)
    {
        (_width, _height) = (width, height);
        _samples = new Sample[width * height];
        Array.Fill(_samples, new Sample(float.PositiveInfinity, -1, 0, 0));
    }

    /// <summary><c>B</c> and <c>C</c> are the weights of the triangle's second and third corners.</summary>
    public readonly record struct Sample(float Depth, int Triangle, float B, float C);

    /// <summary>Outside the buffer the edge repeats.</summary>
    public Sample this[int x, int y] => _samples[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    /// <summary>Corners are in pixels, with depth in z.</summary>
    public void Draw(int triangle, Vector3 a, Vector3 b, Vector3 c)
    {
        // Without this slack, rounding leaves pinholes along shared edges.
        const float Slack = 1e-4f;

        var (ab, ac) = (b - a, c - a);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (MathF.Abs(area) < 1e-6f)
            return;

        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        var (right, bottom) = (Math.Min(_width - 1, (int)max.X), Math.Min(_height - 1, (int)max.Y));
        for (var y = Math.Max(0, (int)min.Y); y <= bottom; y++)
        {
            for (var x = Math.Max(0, (int)min.X); x <= right; x++)
            {
                var (dx, dy) = (x + 0.5f - a.X, y + 0.5f - a.Y);
                var (towardsB, towardsC) = ((dx * ac.Y - dy * ac.X) / area, (dy * ab.X - dx * ab.Y) / area);
                if (towardsB < -Slack || towardsC < -Slack || towardsB + towardsC > 1 + Slack)
                    continue;

                var depth = a.Z + ab.Z * towardsB + ac.Z * towardsC;
                ref var sample = ref _samples[y * _width + x];
                if (depth <= sample.Depth)
                    sample = new Sample(depth, triangle, towardsB, towardsC);
            }
        }
    }
}
