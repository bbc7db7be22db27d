using Korvel.Engine.Tweens;

namespace Korvel.Screens.Hud;

/// <summary>
/// How the HUD's carousels page: their strip slides by one step at a time, and wraps from either end to the other.
/// </summary>
public static class CarouselPaging
{
    public const float PageSeconds = 0.2f;

    /// <summary>Where the next arrow takes the strip: one step on, from the start to the far end.</summary>
    public static float Next(float x, float width, float step) => (x < 1 ? width : x) - step;

    /// <summary>Where the previous arrow takes it: one step back, from the far end to the start.</summary>
    public static float Previous(float x, float width, float step) => x > width - step - 1 ? 0 : x + step;

    public static void Slide(RectTransform? strip, float to)
    {
        if (strip is null)
            return;
        Tween.KillAllOf(strip);
        strip.TweenAnchoredX(to, PageSeconds);
    }

    /// <summary>Back to the start at once, any slide stopped.</summary>
    public static void Rest(RectTransform? strip)
    {
        if (strip is null)
            return;
        Tween.KillAllOf(strip);
        strip.AnchoredPosition = new(0, strip.AnchoredPosition.Y);
    }
}
