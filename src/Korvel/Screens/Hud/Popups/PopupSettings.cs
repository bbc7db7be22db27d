namespace Korvel.Screens.Hud;

/// <summary>How dark the popup's background is and where its body sits.</summary>
public readonly record struct PopupSettings(
    PopupSettings.OpacityLevel Opacity,
    PopupSettings.Position Pos,
    float CustomOpacity,
    float CustomPosition
)
{
    public enum OpacityLevel
    {
        Dark = 0,
        Light = 1,
        CompletelyTransparent = 2,
        Custom = 3,
    }

    public enum Position
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
        Custom = 3,
    }
}
