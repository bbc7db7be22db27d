/*
 * Pairs one enum value with its text and panel colours; CaseOpenHeader takes the first entry whose
 * NeedType matches, and a missing config gives white panel colours.
 */
using Korvel.Ui.Colors;

namespace Korvel.Screens.Cards;

/// <summary>The header's colours for one chest type or card rarity.</summary>
public sealed class ColorsByType<T>
    where T : struct, Enum
{
    public T needType;
    public Color textColor = Color.White;
    public PanelWithShadowAndEdgeConfig? colorsConfig;

    public T NeedType => needType;

    public PanelWithShadowAndEdgeColors GetColors =>
        colorsConfig?.Colors ?? new PanelWithShadowAndEdgeColors(Color.White, Color.White, Color.White);

    public Color TextColor => textColor;
}
