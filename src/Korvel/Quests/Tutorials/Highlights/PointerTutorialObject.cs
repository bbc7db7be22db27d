namespace Korvel.Quests.Tutorials;

/// <summary>A pointer, made from its template, over an element while highlighted; after a delay when it has one.</summary>
public sealed class PointerTutorialObject : TutorialObject
{
    public SceneTransform? pointerRoot;
    public SceneObject? pointerPrefab;

    /// <summary>Seconds before the pointer shows; none at 0 or less.</summary>
    public float delay = -1;

    private SceneObject? pointer;
    private IDisposable? sub;

    public override void EnableObject(int context)
    {
        if (delay <= 0)
        {
            CreatePointer();
            return;
        }
        sub?.Dispose();
        sub = FrameStreams.Timer(delay).Subscribe(this, static (_, self) => self.CreatePointer());
    }

    public override void DisableObject()
    {
        sub?.Dispose();
        sub = null;
        pointer?.Destroy();
        pointer = null;
    }

    private void CreatePointer()
    {
        if (pointerPrefab is null)
            return;
        pointer = Cloner.Instantiate(pointerPrefab, pointerRoot ?? Transform);
        pointer.SetActive(true);
    }
}
