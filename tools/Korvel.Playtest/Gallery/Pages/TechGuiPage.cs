/*
 * Clones the developer overlay, feeds its log and builds a tool window with a factory that is
 * given the overlay's transform, then saves a single frame. Sizes are worked out from the outside
 * in: the window, then the column inside it, then each widget from the column's width. That order
 * matters, because each step reads the absolute size of the one before.
 */
using Korvel.Content.Core;
using Korvel.Content.Ui;
using Korvel.Core.TechGui;
using Korvel.Services.Logging;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The developer tools over a plain ground: the overlay with the frame rate, the clock slider, a log with a warning and
/// an error, and a tool window made by the widget factory, holding texts, a button and a slider in a column.
/// </summary>
internal sealed class TechGuiPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var overlay = Cloner.Instantiate(TechGuiContent.Overlay());
        var logs = overlay.SceneObject.GetInChildren<TechLogs>()!;
        // Subscribed before the two Dev messages below, so that they can reach the log; the error
        // is put in directly through AddLogs.
        logs.Subscribe();
        overlay
            .SceneObject.GetInChildren<TechButton>()!
            .SetBehaviour(new GenericButtonBehaviour("Clear", _ => logs.Clear(), Theme.Raised));
        Dev.Log("Center1 loaded in 0.84 s");
        Dev.LogWarning("The cook has no path to the kitchen");
        logs.AddLogs(LogType.Error, "The storeroom has no builder point");

        var factory = new TechControllersFactory(
            new SettingsTechPrefabsProvider(TechGuiContent.Settings()),
            overlay.Transform
        );
        var window = factory.CreateWindowController();
        window._newSize = new Vector2(560, 440);
        // The 560 repeats the width set above, so the window ends one margin short of the screen's
        // right edge; change both together.
        window._newPosition = new Vector2(Screen.Width - 560 - Theme.Margin, Theme.Margin);
        window.ForceResize();
        window.ForcePosition();
        window.TitleBar!.Title = "Cheats";

        var column = Cloner.Instantiate(TechGuiContent.Settings().OrientedBoxPrefab);
        column._isAutoOffset = true;
        column._padding = new Vector2(8, 8);
        column.SetIsBackgroundVisible(false);
        window.SetContent(column);
        // Leaves 16 across and 64 down for what surrounds the column: 560 by 440 becomes 544 by
        // 376.
        column.SetSize(AbsoluteOf(window.AbsoluteSize - new Vector2(16, 64)));

        var slider = factory.CreateSliderController();
        var add = factory.CreateButtonController();
        add.Label!.Text = "Add 1000 cash";
        var speed = factory.CreateTextController();
        speed.Text = "Clock: x60";
        var title = factory.CreateTextController();
        title.Text = "Base: Camp Harrow";
        foreach (
            var (widget, height) in new (BaseTechController, float)[]
            {
                (slider, 72),
                (add, 64),
                (speed, 44),
                (title, 44),
            }
        )
        {
            var widgetSize = new TechControllerSize();
            // The 16 is the column's padding of 8 on both sides, so a column 544 wide gives
            // widgets of 528. Their heights add up to 224, well within the column's 376.
            widgetSize.SetHorizontalAbsoluteSize(column.AbsoluteSize.X - 16);
            widgetSize.SetVerticalAbsoluteSize(height);
            widget.SetSize(widgetSize);
            column.AddController(widget);
        }
        slider.Value = 0.4f;

        studio.Advance(1.5);
        studio.Save();
    }

    private static TechControllerSize AbsoluteOf(Vector2 size)
    {
        var absolute = new TechControllerSize();
        absolute.SetAbsoluteSize(size.X, size.Y);
        return absolute;
    }
}
