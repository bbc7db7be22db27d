/*
 * Compares screen rectangles to make sure that the quest arrow does not cover what the player has
 * to read or press next to it. Both tests start a fresh game in a wide and in a tall window, go to
 * the screen in question, wait for QuestPointer.Control, and then test the arrow's rectangle
 * against its neighbours. The control itself is left out, since the arrow is meant to be on it.
 */
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Quests;

/// <summary>
/// The quest's arrow on the first controls a newcomer is sent to, the storeroom plot's build button and the mission
/// map's way to the hangar, and what it leaves readable beside them.
/// </summary>
public sealed class BuildPointerPlayTests
{
    [Theory]
    [InlineData("1280x720")]
    [InlineData("540x960")]
    public void The_arrow_on_the_build_button_leaves_the_engineers_count_and_its_buttons_clear(string size)
    {
        // The fixed seed keeps the game the same from run to run, so that the window's size is
        // what differs between the rows.
        using var player = new Player(new PlayerOptions { Seed = 1, Size = WindowSize.Parse(size)!.Value });
        player.WaitForBase(inputFree: true);
        player.FollowQuest(UiElementType.ModuleScreen_Available);
        player.WaitUntil(() => QuestPointer.Control is not null, "the arrow on the build button", 5);
        player.Wait(0.5);

        var screen = (ModuleConstructionScreen)
            UiManager.Instance!.GetActiveUiElement(UiElementType.ModuleScreen_Available)!;
        // Without this check the test could pass with the arrow on some other control, far from
        // the engineers' count.
        Assert.Same(screen.buildButton!.SceneObject, QuestPointer.Control);
        var arrow = screen.SceneObject.Find("Arrow")!.RectTransform.ScreenRect;
        var count = screen.engineerCountPanel;
        foreach (
            var (name, part) in new[]
            {
                ("count", count.buildersAmount!.SceneObject),
                ("minus", count.minusButton!.SceneObject),
                ("plus", count.plusButton!.SceneObject),
            }
        )
        {
            var rect = part.RectTransform.ScreenRect;
            Assert.False(
                arrow.Overlaps(rect),
                $"In {size} the arrow at {arrow} lies on the engineers' {name} at {rect}"
            );
        }
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("540x960")]
    public void The_arrow_on_the_way_to_the_hangar_leaves_the_words_above_it_readable(string size)
    {
        using var player = new Player(new PlayerOptions { Seed = 1, Size = WindowSize.Parse(size)!.Value });
        player.WaitForBase(inputFree: true);
        player.Tap("Missions");
        player.WaitUntil(() => QuestPointer.Control is not null, "the arrow on the way to the hangar", 5);
        player.Wait(0.5);

        Assert.Equal("ToHangar", QuestPointer.Control!.Name);
        var map = UiManager.Instance!.GetActiveUiElement(UiElementType.MissionMap)!;
        var arrow = map.SceneObject.Find("Arrow")!.RectTransform.ScreenRect;
        // The panel around the button, found by walking up from it, limits the search to the words
        // that belong with it.
        var plate = QuestPointer.Control.GetInParent<NoHangarPanelState>()!.SceneObject;
        // Labels inside the button are skipped, as the arrow may touch the control it points at.
        var words = plate
            .GetAllInChildren<Label>()
            .Where(label => !label.Transform.IsWithin(QuestPointer.Control.Transform));
        // With no labels found, the loop below would check nothing and still pass.
        Assert.NotEmpty(words);
        foreach (var label in words)
        {
            var rect = label.RectTransform.ScreenRect;
            Assert.False(arrow.Overlaps(rect), $"In {size} the arrow at {arrow} lies on \"{label.Text}\" at {rect}");
        }
    }
}
