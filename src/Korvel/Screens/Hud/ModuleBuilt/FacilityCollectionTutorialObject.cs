using Korvel.Quests.Tutorials;

namespace Korvel.Screens.Hud;

/// <summary>
/// A tutorial pointer on one tile of the facility collection beside it; the step's context names the tile, and a tile
/// the collection does not have falls back to the first.
/// </summary>
public sealed class FacilityCollectionTutorialObject : TutorialObject
{
    public SceneObject? pointerPrefab;

    /// <summary>Seconds before the pointer shows; none at 0 or less.</summary>
    public float delay = -1;

    private SceneObject? pointer;
    private IDisposable? sub;
    private int index;

    public override void EnableObject(int context)
    {
        index = context;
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
        sub = null;
        var tiles = SceneObject.Get<FacilityCollectionPanel>()?.miniPanels ?? [];
        if (pointerPrefab is null || tiles.Length == 0)
            return;
        if (index < 0 || index >= tiles.Length)
            index = 0;
        pointer?.Destroy();
        pointer = Cloner.Instantiate(pointerPrefab, tiles[index].Transform);
        pointer.SetActive(true);
    }
}
