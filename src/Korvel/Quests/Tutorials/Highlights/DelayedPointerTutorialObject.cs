namespace Korvel.Quests.Tutorials;

/// <summary>
/// A pointer, made from its template while highlighted, after a delay when it has one; where it goes is the kind's
/// own.
/// </summary>
public abstract class DelayedPointerTutorialObject : TutorialObject
{
    public SceneObject? pointerPrefab;

    /// <summary>Seconds before the pointer shows; none at 0 or less.</summary>
    public float delay = -1;

    protected SceneObject? pointer;
    protected IDisposable? sub;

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

    protected abstract void CreatePointer();
}
