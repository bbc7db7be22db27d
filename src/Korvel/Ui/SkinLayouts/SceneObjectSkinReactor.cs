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

    /// <summary>Authoring: a new skin that flips the first entry's object, or an empty entry when there is none.</summary>
    public void AddFunction() =>
        entries = [
            .. entries,
            entries.Length == 0
                ? new SceneObjectEntry()
                : new SceneObjectEntry { sceneObject = entries[0].sceneObject, isEnabled = !entries[0].isEnabled },
        ];
}
