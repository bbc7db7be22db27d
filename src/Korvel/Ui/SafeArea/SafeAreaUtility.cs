namespace Korvel.Ui.SafeArea;

/// <summary>The screen's unsafe bands at the top and bottom, in units of a layout 1080 wide.</summary>
public static class SafeAreaUtility
{
    public const float LayoutWidth = 1080;

    public static int TopOffset => Inset(LayoutWidth / PixelWidth * (PixelHeight - (SafeArea.Height + SafeArea.Y)));

    public static int BottomOffset => Inset(LayoutWidth / PixelWidth * SafeArea.Y);

    /// <summary>The window's size in real pixels.</summary>
    internal static float PixelWidth => Screen.Width * Screen.PixelScale;

    internal static float PixelHeight => Screen.Height * Screen.PixelScale;

    /// <summary>The part of the window that nothing covers, in real pixels from the bottom left.</summary>
    internal static Rect SafeArea =>
        new(
            Screen.SafeArea.X * Screen.PixelScale,
            Screen.SafeArea.Y * Screen.PixelScale,
            Screen.SafeArea.Width * Screen.PixelScale,
            Screen.SafeArea.Height * Screen.PixelScale
        );

    /// <summary>A band of 0.01 or less counts as none; any other is rounded down.</summary>
    internal static int Inset(float value) => value > 0.01f ? (int)MathF.Floor(value) : 0;
}
