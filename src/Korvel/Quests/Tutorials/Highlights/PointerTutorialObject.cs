namespace Korvel.Quests.Tutorials;

/// <summary>A pointer, made from its template, over an element while highlighted; after a delay when it has one.</summary>
public sealed class PointerTutorialObject : DelayedPointerTutorialObject
{
    public SceneTransform? pointerRoot;

    protected override void CreatePointer()
    {
        if (pointerPrefab is null)
            return;
        pointer = Cloner.Instantiate(pointerPrefab, pointerRoot ?? Transform);
        pointer.SetActive(true);
    }
}
