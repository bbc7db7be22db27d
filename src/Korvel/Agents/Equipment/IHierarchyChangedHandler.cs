namespace Korvel.Agents.Equipment;

/// <summary>Told when an object is hung into a character's look or taken out of it.</summary>
public interface IHierarchyChangedHandler
{
    void OnAfterSceneObjectAdded(SceneObject added);

    void OnBeforeSceneObjectRemoved(SceneObject removed);
}
