/*
 * Two panel kinds whose explicit numbers stay the same if the members are reordered.
 */
namespace Korvel.Ui.Colors;

public enum PanelType
{
    Color = 0,
    Gradient = 1,
}
