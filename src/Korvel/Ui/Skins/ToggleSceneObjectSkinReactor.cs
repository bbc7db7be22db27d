/*
 * Switches one object on or off per skin; objects of other entries keep their state.
 */
namespace Korvel.Ui.Skins;

public sealed class ToggleSceneObjectSkinReactor : UiSkinReactor
{
    public SceneObjectEntry[] entries = [];

    public override void ActivateSkin(int index)
    {
        if (index >= 0 && index < entries.Length)
            entries[index].sceneObject?.SetActive(entries[index].isActive);
    }
}
