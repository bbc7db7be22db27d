using Korvel.Ui.Skins;

namespace Korvel.Ui.SkinLayouts;

/// <summary>Shows or hides one object per skin.</summary>
public class SceneObjectSkinReactor : UiSkinReactor
{
    public SceneObjectEntry[] entries = [];

    public override void ActivateSkin(int index)
    {
        if (index < entries.Length)
            entries[index].sceneObject?.SetActive(entries[index].isEnabled);
    }
}
