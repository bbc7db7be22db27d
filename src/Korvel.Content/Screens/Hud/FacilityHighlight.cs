using Korvel.Content.Ui;

namespace Korvel.Content.Screens.Hud;

/// <summary>How the chosen facility stands out in its room: a warm glow when built, a pale ghost while still to build.</summary>
public static class FacilityHighlight
{
    public static Material Selected { get; } =
        new("Facility selected") { Overlay = Theme.Accent.WithAlpha(0.35f), Color = Color.White };

    public static Material Build { get; } =
        new("Facility to build")
        {
            Blend = BlendMode.Translucent,
            Overlay = Color.White.WithAlpha(0.7f),
            Color = Color.White.WithAlpha(0.55f),
        };
}
