namespace Korvel.Ui.Skins;

/// <summary>An object and whether a skin shows it.</summary>
public sealed class SceneObjectEntry
{
    public SceneObject? sceneObject;
    public bool isActive;
}
