using Korvel.Quests.Tutorials;

namespace Korvel.Screens.Hud;

/// <summary>
/// A tutorial pointer on one tile of the facility collection beside it; the step's context names the tile, and a tile
/// the collection does not have falls back to the first.
/// </summary>
public sealed class FacilityCollectionTutorialObject : DelayedPointerTutorialObject
{
    private int index;

    public override void EnableObject(int context)
    {
        index = context;
        base.EnableObject(context);
    }

    protected override void CreatePointer()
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
