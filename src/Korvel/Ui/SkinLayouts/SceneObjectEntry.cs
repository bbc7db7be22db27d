namespace Korvel.Ui.SkinLayouts;

/// <summary>Whether an object is shown in one skin.</summary>
public sealed class SceneObjectEntry
{
    public SceneObject? sceneObject;
    public bool isEnabled;
}
