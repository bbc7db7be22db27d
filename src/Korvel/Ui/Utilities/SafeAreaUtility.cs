namespace Korvel.Ui.Utilities;

/// <summary>The screen's unsafe bands at the top and bottom, in real pixels.</summary>
public static class SafeAreaUtility
{
    public static int TopOffset =>
        SafeArea.SafeAreaUtility.Inset(
            SafeArea.SafeAreaUtility.PixelHeight
                - (SafeArea.SafeAreaUtility.SafeArea.Height + SafeArea.SafeAreaUtility.SafeArea.Y)
        );

    public static int BottomOffset => SafeArea.SafeAreaUtility.Inset(SafeArea.SafeAreaUtility.SafeArea.Y);
}
