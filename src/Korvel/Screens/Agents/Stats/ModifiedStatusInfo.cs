/*
 * Describes how one ModifiedStatus marks a value; StatPanel reads the prefix fields.
 */
namespace Korvel.Screens.Agents;

public sealed class ModifiedStatusInfo
{
    public ModifiedStatus Status;
    public bool HasValuePrefix;
    public Sprite? ValuePrefixIcon;
    public bool HasSpecialColor;
    public Color TextColor = Color.White;
}
