using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvel.Engine.Rendering;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, top row first.</summary>
public sealed class Texture : ISharedAsset
{
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * 4]) { }

    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        (Width, Height, Pixels) = (width, height, pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Grows with every change, so that a copy on the graphics card can tell that it is stale.</summary>
    public int Version { get; private set; }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Paints over the picture on a canvas measured in pixels, y down.</summary>
    public unsafe Texture Paint(Action<SKCanvas> paint)
    {
        fixed (byte* pixels = Pixels)
        {
            using var surface = SKSurface.Create(Info, (nint)pixels, Width * 4);
            paint(surface.Canvas);
        }
        MarkChanged();
        return this;
    }

    /// <summary>The colour, not premultiplied, in a column and a row counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        float alpha = pixel[3];
        return alpha == 0 ? default : new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / 255);
    }

    /// <summary>How many different colours the picture has; a blank one has 1.</summary>
    public int CountColors() => MemoryMarshal.Cast<byte, uint>(Pixels).ToArray().Distinct().Count();

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    public byte[] EncodePng()
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
