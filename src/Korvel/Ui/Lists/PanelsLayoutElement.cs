/*
 * Matches its panels to the items it is shown with, panel i taking item i. Existing panels are
 * shown again with new items, spare ones are hidden and switched off but stay in the list, and
 * missing ones are cloned and appended. The list therefore grows to the longest item list so far
 * and does not shrink here.
 */
using System.Collections;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Lists;

/// <summary>Shows one panel per item of the list it is shown with; panels it no longer needs wait hidden.</summary>
public class PanelsLayoutElement<T> : UIElement
    where T : UIElement
{
    public T? template;
    public RectTransform? panelsRoot;
    public List<T> panels = [];
    public int indexOffset;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // The argument has to be a non-null IList, otherwise the cast or the first read of Count
        // throws.
        var items = (IList)obj!;
        var existing = panels.Count;
        // With 5 panels and 3 items, panels 0 to 2 are reused and 3 and 4 are hidden; with 2
        // panels and 4 items, panels 2 and 3 are cloned.
        var reused = Math.Min(existing, items.Count);
        for (var i = 0; i < reused; i++)
        {
            panels[i].Show(items[i], TransitionMode.OpenOrClose);
            panels[i].SceneObject.SetActive(true);
        }
        for (var i = reused; i < existing; i++)
        {
            panels[i].Hide(TransitionMode.Force);
            panels[i].SceneObject.SetActive(false);
        }
        var source = template;
        for (var i = existing; i < items.Count; i++)
        {
            // A missing template throws only here, when a clone is really needed.
            var panel = Cloner.Instantiate(
                source ?? throw new InvalidOperationException($"{SceneObject.Name} has no panel to clone."),
                panelsRoot?.Transform ?? Transform
            );
            // The offset leaves room for siblings ahead of the panels: with an offset of 1, panel
            // 0 becomes the second child.
            panel.Transform.SiblingIndex = i + indexOffset;
            panel.Show(items[i], TransitionMode.OpenOrClose);
            panels.Add(panel);
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        for (var i = panels.Count - 1; i >= 0; i--)
            panels[i].Hide(TransitionMode.OpenOrClose);
    }
}
