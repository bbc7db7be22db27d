namespace Korvel.Ui.SafeArea;

/// <summary>The screen's unsafe bands at the top and bottom, in units of a layout 1080 wide.</summary>
public static class SafeAreaUtility
{
    /// <summary>The layout the insets are measured in: 1080 units wide, whatever the device.</summary>
    public static readonly CanvasResolution Layout = new(Screen.MinimumWidth, Screen.ReferenceHeight);

    public static int TopOffset => Inset(Layout.Width / PixelWidth * (PixelHeight - (SafeArea.Height + SafeArea.Y)));

    public static int BottomOffset => Inset(Layout.Width / PixelWidth * SafeArea.Y);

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
