/*
 * Checks the arrow that a tutorial places on one tile of a facility collection. Collection builds
 * three tiles and the pointer under one grid; EnableObject then puts a copy of the arrow on a tile
 * by index, at once or after a delay, and DisableObject removes it or cancels the wait.
 */
using Korvel.Screens.Hud;
using Korvel.Tests.Ui;

namespace Korvel.Tests.Screens.Hud;

public sealed class FacilityCollectionTutorialTests : ScreenTest
{
    [Fact]
    public void The_pointer_sits_on_the_named_tile_a_missing_tile_falls_back_to_the_first_and_switching_off_removes_it()
    {
        // With a negative delay the arrow appears within the EnableObject call itself.
        var (tiles, pointer) = Collection(delay: -1);

        pointer.EnableObject(2);
        Assert.True(tiles[2].SceneObject.Find("Arrow")!.ActiveInHierarchy);
        pointer.DisableObject();
        // The arrow leaves the tile only after a step, so looking for it sooner could still find
        // it.
        Step();
        Assert.Null(tiles[2].SceneObject.Find("Arrow"));

        // Only indexes 0 to 2 exist, so both 7 and -1 lead to tile 0.
        pointer.EnableObject(7);
        Assert.NotNull(tiles[0].SceneObject.Find("Arrow"));
        pointer.EnableObject(-1);
        Step();
        // The second call replaces the first arrow rather than adding another to the same tile.
        Assert.Single(tiles[0].SceneObject.Transform.Children);
        pointer.DisableObject();
        Step();
        Assert.All(tiles, tile => Assert.Empty(tile.SceneObject.Transform.Children));
    }

    [Fact]
    public void A_delayed_pointer_shows_after_its_delay_and_never_when_switched_off_first()
    {
        var (tiles, pointer) = Collection(delay: 1);

        pointer.EnableObject(1);
        Advance(0.5);
        Assert.Null(tiles[1].SceneObject.Find("Arrow"));
        pointer.DisableObject();
        // This reaches 1.5 seconds after enabling, past the 1-second delay, so a wait still
        // running would have shown the arrow.
        Advance(1);
        Assert.Null(tiles[1].SceneObject.Find("Arrow"));

        pointer.EnableObject(1);
        Advance(1.1);
        Assert.True(tiles[1].SceneObject.Find("Arrow")!.ActiveInHierarchy);
    }

    private (FacilityMiniPanel[] Tiles, FacilityCollectionTutorialObject Pointer) Collection(float delay)
    {
        var grid = RectTransform.NewObject("Collection").Spawn(Root);
        var tiles = Enumerable
            .Range(0, 3)
            .Select(i => grid.AddChild(RectTransform.NewObject($"Tile{i}")).Add(new FacilityMiniPanel()))
            .ToArray();
        grid.Add(new FacilityCollectionPanel { miniPanels = tiles });
        var arrow = RectTransform.NewObject("Arrow");
        arrow.Add(new Image());
        // The prefab is inactive, so the pointer has to switch its copy on, which the tests check
        // through ActiveInHierarchy.
        arrow.SetActive(false);
        var pointer = grid.Add(new FacilityCollectionTutorialObject { pointerPrefab = arrow, delay = delay });
        Step();
        return (tiles, pointer);
    }
}
