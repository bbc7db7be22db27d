/*
 * Enables or disables one component per skin, leaving those of other entries as they were.
 */
namespace Korvel.Ui.Skins;

public sealed class ToggleSkinReactor : UiSkinReactor
{
    public ComponentEntry[] entries = [];

    public override void ActivateSkin(int index)
    {
        if (index >= 0 && index < entries.Length && entries[index].component is { } component)
            component.Enabled = entries[index].isEnabled;
    }
}
