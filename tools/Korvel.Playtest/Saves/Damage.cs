using System.Buffers.Binary;

namespace Korvel.Playtest.Saves;

/// <summary>The ways a stored file is damaged. A folder in the file's place is not bytes, so the fuzz makes it itself.</summary>
public enum DamageKind
{
    BitFlips,
    Truncation,
    RandomBytes,
    HugeNumber,
    SwappedSections,
    Empty,
    FolderInPlace,
}

/// <summary>Makes damaged copies of a good file's bytes, each from the case's own number, so that a case replays.</summary>
public static class Damage
{
    /// <summary>Counts and lengths that a reader must not trust: negative, past the file, and past memory.</summary>
    private static readonly int[] HugeNumbers = [int.MaxValue, int.MinValue, -1, 0x7FFFFFF0, 1 << 24, 65_536];

    /// <param name="number">Seeds the damage.</param>
    /// <param name="index">The case's place among those of its way of damage.</param>
    /// <param name="perKind">How many cases that way of damage has.</param>
    public static byte[] Apply(DamageKind kind, byte[] good, int number, int index, int perKind)
    {
        var random = new Random(number);
        return kind switch
        {
            DamageKind.BitFlips => FlipBits(good, random),
            DamageKind.Truncation => good[..TruncatedLength(good.Length, index, perKind)],
            DamageKind.RandomBytes => RandomBytes(good.Length, random),
            DamageKind.HugeNumber => PutHugeNumber(good, random),
            DamageKind.SwappedSections => SwapSections(good, random),
            _ => [],
        };
    }

    /// <summary>Lengths below the file's, spread evenly over the cases; every one once there are as many cases as bytes.</summary>
    private static int TruncatedLength(int length, int index, int perKind) =>
        length == 0 ? 0
        : perKind >= length ? index % length
        : (int)((long)index * length / perKind) % length;

    private static byte[] FlipBits(byte[] good, Random random)
    {
        var bytes = (byte[])good.Clone();
        if (bytes.Length == 0)
            return bytes;
        for (var flips = random.Next(1, 9); flips > 0; flips--)
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    private static byte[] RandomBytes(int length, Random random)
    {
        var bytes = new byte[random.Next(0, 2 * length + 2)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>A huge 32-bit count, or a string length of seven bits a byte that runs far past the end.</summary>
    private static byte[] PutHugeNumber(byte[] good, Random random)
    {
        var bytes = (byte[])good.Clone();
        if (bytes.Length < 5)
            return bytes;
        var at = random.Next(bytes.Length - 4);
        if (random.Next(3) == 0)
            bytes.AsSpan(at, 5).Fill(0xFF);
        else
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), HugeNumbers[random.Next(HugeNumbers.Length)]);
        return bytes;
    }

    /// <summary>Two blocks of the file trade places, as records written in the wrong order would.</summary>
    private static byte[] SwapSections(byte[] good, Random random)
    {
        var bytes = (byte[])good.Clone();
        if (bytes.Length < 4)
            return bytes;
        var size = random.Next(1, bytes.Length / 2 + 1);
        var first = random.Next(bytes.Length - 2 * size + 1);
        var second = random.Next(first + size, bytes.Length - size + 1);
        var held = bytes.AsSpan(first, size).ToArray();
        bytes.AsSpan(second, size).CopyTo(bytes.AsSpan(first, size));
        held.CopyTo(bytes.AsSpan(second, size));
        return bytes;
    }
}
