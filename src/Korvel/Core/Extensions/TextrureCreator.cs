namespace Korvel.Core.Extensions;

public static class TextrureCreator
{
    /// <summary>A new square picture of one colour; the renderer uploads it when it is first drawn.</summary>
    public static Texture SolidColorTexture(Color color, int side)
    {
        var texture = new Texture(side, side);
        var alpha = MathX.Clamp01(color.A);
        ReadOnlySpan<byte> pixel =
        [
            Premultiplied(color.R),
            Premultiplied(color.G),
            Premultiplied(color.B),
            (byte)MathF.Round(alpha * 255),
        ];
        for (var offset = 0; offset < texture.Pixels.Length; offset += 4)
            pixel.CopyTo(texture.Pixels.AsSpan(offset));
        texture.MarkChanged();
        return texture;

        byte Premultiplied(float channel) => (byte)MathF.Round(MathX.Clamp01(channel) * alpha * 255);
    }
}
