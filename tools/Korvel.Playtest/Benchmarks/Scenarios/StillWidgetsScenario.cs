/*
 * Fills one grid with buttons, then only repeats work on it: each update rebuilds the layout, and
 * the layout phase gathers the quads into one reused list.
 */
using Korvel.Playtest.Gallery;

namespace Korvel.Playtest.Benchmarks;

/// <summary>500 unchanged panels and labels, their layout forced and their quads gathered in every frame.</summary>
public sealed class StillWidgetsScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        var grid = Widgets.Node(Widgets.ScreenCanvas()).RectTransform.Stretch();
        grid.SceneObject.Add(
            new GridLayout
            {
                CellSize = new(200, 96),
                Spacing = new(12),
                ChildAlignment = Alignment.Center,
            }
        );
        // Each button brings a panel and a label, so 250 of them make 500 widgets.
        for (var i = 0; i < 250; i++)
            Widgets.Button(grid, $"Room {i}");
        PointerInput.MoveTo(Screen.Size / 2);

        var quads = new UiDrawList();
        EngineLoop.Add(FramePhase.Update, () => UiLayout.Rebuild(grid));
        EngineLoop.Add(FramePhase.Layout, quads.Build);
    }
}
