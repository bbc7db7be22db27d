namespace Korvel.Engine.Maths;

/// <summary>
/// A <see cref="Color"/> rounded to a byte a channel, R, G, B and A in memory order on a little-endian machine: the form
/// the graphics card takes, in a quarter of the room.
/// </summary>
public readonly record struct PackedColor(uint Rgba)
{
    public static implicit operator PackedColor(Color color) => new(color.ToRgba32());

    public Color ToColor() => Color.FromBytes((byte)Rgba, (byte)(Rgba >> 8), (byte)(Rgba >> 16), (byte)(Rgba >> 24));
}
