namespace Korvel.Engine.Rendering;

/// <summary>
/// The logical screen: 1920 units high and as wide as the window's shape makes it, origin bottom left.
/// A window narrower than 1080 by 1920 keeps that width and grows taller instead.
/// </summary>
public static class Screen
{
    public const int ReferenceHeight = 1920;
    public const int MinimumWidth = 1080;
    public const int DefaultPixelWidth = 1280;
    public const int DefaultPixelHeight = 720;

    static Screen() => Reset();

    public static int Width { get; private set; }
    public static int Height { get; private set; }
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The part of the screen clear of notches and rounded corners, in logical units: on the desktop, all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Real pixels per logical unit.</summary>
    public static float PixelScale { get; private set; }

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;

        PixelScale = MathF.Min((float)pixelHeight / ReferenceHeight, (float)pixelWidth / MinimumWidth);
        Width = (int)MathF.Round(pixelWidth / PixelScale);
        Height = (int)MathF.Round(pixelHeight / PixelScale);
    }

    [OnLaunch]
    private static void Reset() => Resize(DefaultPixelWidth, DefaultPixelHeight);
}
