/*
 * Computes repeatable pseudo-random noise from a point and a frequency. Each method scales the
 * coordinates, has Cell split them into a lattice index and an offset, and looks up the cell's
 * corners by chaining through the hash table, one lookup per axis. Value methods blend the corner
 * hashes themselves, while Perlin methods use the hash to pick a gradient and blend its dot
 * products with the offsets. Sum layers several octaves of any such method, which callers can pick
 * from the method lists. The tables are filled once by static initializers and only read
 * afterwards, so equal arguments give equal results.
 */
namespace Korvel.Core.Maths;

/// <summary>
/// Value noise in 0..1 and gradient noise in about -1..1, in one to three dimensions, over a hashed lattice that
/// repeats every 256 units.
/// </summary>
public static class Noise
{
    /// <summary>
    /// Serves twice: it wraps lattice indices into 0..255, and as the largest hash it is the
    /// divisor that brings value noise into 0..1.
    /// </summary>
    public const int hashMask = 255;
    /// <summary>
    /// Each gradient mask is the length of its table less one. Masking picks evenly only while that
    /// length is a power of two, here 2, 8 and 16, so a table and its mask must change together.
    /// </summary>
    public const int gradientsMask1D = 1;
    public const int gradientsMask2D = 7;
    public const int gradientsMask3D = 15;
    /// <summary>
    /// Brings 2D gradient noise up to about 1: at a cell's centre the offset to a corner is 0.7071
    /// long, so four unit gradients pointing there give 0.7071, times 1.4142.
    /// </summary>
    public const float sqr2 = 1.4142135f;

    /// <summary>
    /// Makes the slanting 2D gradients as long as the axis ones: 0.7071² + 0.7071² = 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// Entries must stay within 0..255: an entry plus a wrapped index plus one is at most 255 + 255
    /// + 1 = 511, the last index of the doubled table. It must also stand above that table, since
    /// static initializers run in textual order.
    /// </summary>
    private static readonly int[] Permutation =
    [
        151,
        160,
        137,
        91,
        90,
        15,
        131,
        13,
        201,
        95,
        96,
        53,
        194,
        233,
        7,
        225,
        140,
        36,
        103,
        30,
        69,
        142,
        8,
        99,
        37,
        240,
        21,
        10,
        23,
        190,
        6,
        148,
        247,
        120,
        234,
        75,
        0,
        26,
        197,
        62,
        94,
        252,
        219,
        203,
        117,
        35,
        11,
        32,
        57,
        177,
        33,
        88,
        237,
        149,
        56,
        87,
        174,
        20,
        125,
        136,
        171,
        168,
        68,
        175,
        74,
        165,
        71,
        134,
        139,
        48,
        27,
        166,
        77,
        146,
        158,
        231,
        83,
        111,
        229,
        122,
        60,
        211,
        133,
        230,
        220,
        105,
        92,
        41,
        55,
        46,
        245,
        40,
        244,
        102,
        143,
        54,
        65,
        25,
        63,
        161,
        1,
        216,
        80,
        73,
        209,
        76,
        132,
        187,
        208,
        89,
        18,
        169,
        200,
        196,
        135,
        130,
        116,
        188,
        159,
        86,
        164,
        100,
        109,
        198,
        173,
        186,
        3,
        64,
        52,
        217,
        226,
        250,
        124,
        123,
        5,
        202,
        38,
        147,
        118,
        126,
        255,
        82,
        85,
        212,
        207,
        206,
        59,
        227,
        47,
        16,
        58,
        17,
        182,
        189,
        28,
        42,
        223,
        183,
        170,
        213,
        119,
        248,
        152,
        2,
        44,
        154,
        163,
        70,
        221,
        153,
        101,
        155,
        167,
        43,
        172,
        9,
        129,
        22,
        39,
        253,
        19,
        98,
        108,
        110,
        79,
        113,
        224,
        232,
        178,
        185,
        112,
        104,
        218,
        246,
        97,
        228,
        251,
        34,
        242,
        193,
        238,
        210,
        144,
        12,
        191,
        179,
        162,
        241,
        81,
        51,
        145,
        235,
        249,
        14,
        239,
        107,
        49,
        192,
        214,
        31,
        181,
        199,
        106,
        157,
        184,
        84,
        204,
        176,
        115,
        121,
        50,
        45,
        127,
        4,
        150,
        254,
        138,
        236,
        205,
        93,
        222,
        114,
        67,
        29,
        24,
        72,
        243,
        141,
        128,
        195,
        78,
        66,
        215,
        61,
        156,
        180,
    ];

    /// <summary>The permutation twice in a row, so that a corner's index never passes 511.</summary>
    public static IReadOnlyList<int> hash { get; } = [.. Permutation, .. Permutation];

    /// <summary>
    /// Ordered by dimensions, so index 0 is 1D. This list and the next must stay above the combined
    /// list, which takes their references while it is being initialized and would otherwise hold
    /// nulls.
    /// </summary>
    public static IReadOnlyList<NoiseMethod> valueMethods { get; } = [Value1D, Value2D, Value3D];

    public static IReadOnlyList<NoiseMethod> perlinMethods { get; } = [Perlin1D, Perlin2D, Perlin3D];

    /// <summary>By <see cref="NoiseMethodType"/>, then by the number of dimensions less one.</summary>
    public static IReadOnlyList<IReadOnlyList<NoiseMethod>> noiseMethods { get; } = [valueMethods, perlinMethods];

    /// <summary>
    /// Slopes rather than directions: the noise rises or falls away from a lattice point.
    /// </summary>
    public static IReadOnlyList<float> gradients1D { get; } = [1f, -1f];

    /// <summary>
    /// Unit vectors, 45° apart, so no direction weighs more than another.
    /// </summary>
    public static IReadOnlyList<Vector2> gradients2D { get; } =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(Diagonal, Diagonal),
        new(-Diagonal, Diagonal),
        new(Diagonal, -Diagonal),
        new(-Diagonal, -Diagonal),
    ];

    /// <summary>The twelve directions to the midpoints of a cube's edges, and four of them again to make sixteen.</summary>
    public static IReadOnlyList<Vector3> gradients3D { get; } =
    [
        new(1, 1, 0),
        new(-1, 1, 0),
        new(1, -1, 0),
        new(-1, -1, 0),
        new(1, 0, 1),
        new(-1, 0, 1),
        new(1, 0, -1),
        new(-1, 0, -1),
        new(0, 1, 1),
        new(0, -1, 1),
        new(0, 1, -1),
        new(0, -1, -1),
        new(1, 1, 0),
        new(-1, 1, 0),
        new(0, -1, 1),
        new(0, -1, -1),
    ];

    /// <summary>6t⁵ - 15t⁴ + 10t³: flat at both ends, so the lattice does not show.</summary>
    public static float Smooth(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    /// <summary>
    /// How far the offset from a corner reaches along that corner's gradient. It is zero at the
    /// corner itself, which is why gradient noise is zero at every lattice point.
    /// </summary>
    public static float Dot(Vector2 g, float x, float y) => g.X * x + g.Y * y;

    public static float Dot(Vector3 g, float x, float y, float z) => g.X * x + g.Y * y + g.Z * z;

    /// <summary>
    /// Reads only X. At x = 0.5 and frequency 1 the corners hash to 151 and 160, Smooth gives 0.5,
    /// and the result is 155.5 / 255, about 0.61.
    /// </summary>
    public static float Value1D(Vector3 point, float frequency)
    {
        var (ix, tx) = Cell(point.X * frequency);
        var h0 = hash[ix];
        // For cell 255 this is index 256, the first entry of the second copy, so the last cell
        // joins on to cell 0 without a seam.
        var h1 = hash[ix + 1];
        return Lerp(h0, h1, Smooth(tx)) / hashMask;
    }

    public static float Value2D(Vector3 point, float frequency)
    {
        var (ix, tx) = Cell(point.X * frequency);
        var (iy, ty) = Cell(point.Y * frequency);
        var (h0, h1) = (hash[ix], hash[ix + 1]);
        // The x hash offsets the y index before the second lookup, so a corner's value depends on
        // both coordinates and on their order. The digits in the names are the x and y steps of
        // the corner.
        var (h00, h10) = (hash[h0 + iy], hash[h1 + iy]);
        var (h01, h11) = (hash[h0 + iy + 1], hash[h1 + iy + 1]);
        var (sx, sy) = (Smooth(tx), Smooth(ty));
        // Blends along x on the lower and upper edges, then along y between them.
        return Lerp(Lerp(h00, h10, sx), Lerp(h01, h11, sx), sy) / hashMask;
    }

    public static float Value3D(Vector3 point, float frequency)
    {
        var (ix, tx) = Cell(point.X * frequency);
        var (iy, ty) = Cell(point.Y * frequency);
        var (iz, tz) = Cell(point.Z * frequency);
        var (h0, h1) = (hash[ix], hash[ix + 1]);
        var (h00, h10, h01, h11) = (hash[h0 + iy], hash[h1 + iy], hash[h0 + iy + 1], hash[h1 + iy + 1]);
        var (sx, sy, sz) = (Smooth(tx), Smooth(ty), Smooth(tz));
        // The face of the cell at iz; the next one is the face at iz + 1. The third lookup happens
        // here, once for each of the eight corners.
        var near = Lerp(Lerp(hash[h00 + iz], hash[h10 + iz], sx), Lerp(hash[h01 + iz], hash[h11 + iz], sx), sy);
        var far = Lerp(
            Lerp(hash[h00 + iz + 1], hash[h10 + iz + 1], sx),
            Lerp(hash[h01 + iz + 1], hash[h11 + iz + 1], sx),
            sy
        );
        return Lerp(near, far, sz) / hashMask;
    }

    public static float Perlin1D(Vector3 point, float frequency)
    {
        var (ix, t0) = Cell(point.X * frequency);
        var g0 = gradients1D[hash[ix] & gradientsMask1D];
        var g1 = gradients1D[hash[ix + 1] & gradientsMask1D];
        // The right corner is measured backwards, hence t0 - 1. Halfway between slopes 1 and -1
        // both products are 0.5, so doubling brings the peak to 1.
        return Lerp(g0 * t0, g1 * (t0 - 1), Smooth(t0)) * 2f;
    }

    public static float Perlin2D(Vector3 point, float frequency)
    {
        var (ix, tx) = Cell(point.X * frequency);
        var (iy, ty) = Cell(point.Y * frequency);
        var (h0, h1) = (hash[ix], hash[ix + 1]);
        var g00 = gradients2D[hash[h0 + iy] & gradientsMask2D];
        var g10 = gradients2D[hash[h1 + iy] & gradientsMask2D];
        var g01 = gradients2D[hash[h0 + iy + 1] & gradientsMask2D];
        var g11 = gradients2D[hash[h1 + iy + 1] & gradientsMask2D];
        var (sx, sy) = (Smooth(tx), Smooth(ty));
        // Each corner's gradient meets the offset measured from that same corner, so 1 is
        // subtracted on each axis where the corner lies a step further.
        var bottom = Lerp(Dot(g00, tx, ty), Dot(g10, tx - 1, ty), sx);
        var top = Lerp(Dot(g01, tx, ty - 1), Dot(g11, tx - 1, ty - 1), sx);
        return Lerp(bottom, top, sy) * sqr2;
    }

    public static float Perlin3D(Vector3 point, float frequency)
    {
        var (ix, tx) = Cell(point.X * frequency);
        var (iy, ty) = Cell(point.Y * frequency);
        var (iz, tz) = Cell(point.Z * frequency);
        var (h0, h1) = (hash[ix], hash[ix + 1]);
        var (h00, h10, h01, h11) = (hash[h0 + iy], hash[h1 + iy], hash[h0 + iy + 1], hash[h1 + iy + 1]);
        var (sx, sy, sz) = (Smooth(tx), Smooth(ty), Smooth(tz));

        // The caller has already added the z index to h, so this does the last lookup and picks
        // the gradient. The offsets must be those from the same corner.
        float Corner(int h, float x, float y, float z) => Dot(gradients3D[hash[h] & gradientsMask3D], x, y, z);

        var near = Lerp(
            Lerp(Corner(h00 + iz, tx, ty, tz), Corner(h10 + iz, tx - 1, ty, tz), sx),
            Lerp(Corner(h01 + iz, tx, ty - 1, tz), Corner(h11 + iz, tx - 1, ty - 1, tz), sx),
            sy
        );
        var far = Lerp(
            Lerp(Corner(h00 + iz + 1, tx, ty, tz - 1), Corner(h10 + iz + 1, tx - 1, ty, tz - 1), sx),
            Lerp(Corner(h01 + iz + 1, tx, ty - 1, tz - 1), Corner(h11 + iz + 1, tx - 1, ty - 1, tz - 1), sx),
            sy
        );
        // Needs no scale: these gradients are √2 long, and at the cell's centre (1, 1, 0) already
        // gives 0.5 + 0.5 = 1.
        return Lerp(near, far, sz);
    }

    /// <summary>Octaves of one method, each at a higher frequency and a smaller amplitude, kept within its range.</summary>
    public static float Sum(
        NoiseMethod method,
        Vector3 point,
        float frequency,
        int octaves,
        float lacunarity,
        float persistence
    )
    {
        // The first octave is taken outside the loop, so an octave count of one or less still
        // gives plain noise.
        var sum = method(point, frequency);
        var amplitude = 1f;
        var range = 1f;
        for (var octave = 1; octave < octaves; octave++)
        {
            // Frequency and amplitude change before the sample, so the second octave is already
            // finer and scaled.
            frequency *= lacunarity;
            amplitude *= persistence;
            range += amplitude;
            sum += amplitude * method(point, frequency);
        }
        // Divides by the sum of the amplitudes: three octaves at persistence 0.5 give 1 + 0.5 +
        // 0.25 = 1.75.
        return sum / range;
    }

    /// <summary>The lattice cell of a coordinate, wrapped for hashing, and the offset within it.</summary>
    private static (int Index, float Offset) Cell(float coordinate)
    {
        // Floor, not a plain cast, keeps cells continuous below zero: -0.25 gives floor -1, index
        // 255 and offset 0.75, where truncation would give cell 0 and a negative offset.
        var floor = MathF.Floor(coordinate);
        return ((int)floor & hashMask, coordinate - floor);
    }

    private static float Lerp(float from, float to, float t) => MathX.Lerp(from, to, t);
}
