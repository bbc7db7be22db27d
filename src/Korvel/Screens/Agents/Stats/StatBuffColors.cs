/*
 * Pairs two colours, between which StatBuffPanel chooses by its positive flag.
 */
namespace Korvel.Screens.Agents;

public sealed class StatBuffColors
{
    public Color PositiveColor = Color.White;
    public Color NegativeColor = Color.White;
}
