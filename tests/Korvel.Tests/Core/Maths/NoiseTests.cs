/*
 * Checks the noise functions against values that can be worked out by hand. The tests call the
 * static Noise members directly and share only the fixed Lattice points. Where a result is a
 * rounded float, the comparison is made to six decimal places.
 */
using Korvel.Core.Maths;

namespace Korvel.Tests.Core.Maths;

public class NoiseTests
{
    /// <summary>
    /// Whole coordinates on purpose, with negatives and one above 255, so that wrapping into the
    /// table is covered: 300 &amp; 255 is 44 and -4 &amp; 255 is 252.
    /// </summary>
    private static readonly Vector3[] Lattice = [new(0, 0, 0), new(3, 7, 1), new(-4, 2, -9), new(300, -1, 12)];

    [Fact]
    public void The_hash_is_a_permutation_written_twice()
    {
        Assert.Equal(512, Noise.hash.Count);
        Assert.Equal(Enumerable.Range(0, 256), Noise.hash.Take(256).Order());
        Assert.Equal(Noise.hash.Take(256), Noise.hash.Skip(256));
    }

    [Fact]
    public void Gradient_noise_is_zero_on_the_lattice_and_value_noise_is_the_hash_there()
    {
        foreach (var point in Lattice)
        {
            Assert.Equal(0, Noise.Perlin1D(point, 1), 6);
            Assert.Equal(0, Noise.Perlin2D(point, 1), 6);
            Assert.Equal(0, Noise.Perlin3D(point, 1), 6);
            Assert.Equal(Noise.hash[(int)point.X & 255] / 255f, Noise.Value1D(point, 1), 6);
        }
    }

    [Fact]
    public void Noise_between_the_lattice_stays_in_range_and_varies()
    {
        var values = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            var point = new Vector3(i * 0.37f, i * 0.11f - 5, i * 0.23f);
            Assert.InRange(Noise.Value3D(point, 1), 0, 1);
            Assert.InRange(Noise.Value2D(point, 1), 0, 1);
            var perlin = Noise.Perlin3D(point, 1);
            Assert.InRange(perlin, -1.5f, 1.5f);
            values.Add(perlin);
        }
        Assert.True(values.Max() - values.Min() > 0.5f);
    }

    [Fact]
    public void Octaves_add_finer_noise_within_the_same_range()
    {
        var point = new Vector3(1.3f, 2.7f, 0.4f);
        // With one octave there is nothing to mix in, so the sum has to equal the plain call
        // exactly, without a tolerance.
        Assert.Equal(Noise.Perlin2D(point, 2), Noise.Sum(Noise.Perlin2D, point, 2, 1, 2, 0.5f));

        // The second octave doubles the frequency (2 * 2 = 4) and halves the weight; dividing by
        // the total weight, 1 + 0.5, keeps the range of a single octave.
        var expected = (Noise.Perlin2D(point, 2) + 0.5f * Noise.Perlin2D(point, 4)) / 1.5f;
        Assert.Equal(expected, Noise.Sum(Noise.noiseMethods[(int)NoiseMethodType.Perlin][1], point, 2, 2, 2, 0.5f), 6);
    }

    [Fact]
    public void Smoothing_is_flat_at_both_ends_and_half_way_at_the_middle()
    {
        Assert.Equal(0, Noise.Smooth(0));
        Assert.Equal(1, Noise.Smooth(1));
        Assert.Equal(0.5f, Noise.Smooth(0.5f), 6);
    }
}
