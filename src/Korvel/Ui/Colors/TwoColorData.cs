/*
 * Mutable colour pair that GradientSimpleSwitcher writes to m_color1 and m_color2 in that order.
 */
namespace Korvel.Ui.Colors;

public record struct TwoColorData(Color firstColor, Color secondColor);
