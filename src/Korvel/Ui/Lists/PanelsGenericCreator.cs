/*
 * Keeps Panels at a requested length by cloning the instance under the parent, or under this
 * object when no parent is set. GetPanels returns the live list itself, so a later call also
 * changes what an earlier caller holds. Surplus panels are destroyed, not kept for reuse.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Lists;

/// <summary>Clones panels on demand; a shorter list gives up its first ones.</summary>
public class PanelsGenericCreator<T> : SceneComponent
    where T : UIElement
{
    public T? instance;
    public RectTransform? parent;
    public List<T> Panels = [];

    public IReadOnlyList<T> GetPanels(int amount)
    {
        var source = instance ?? throw new InvalidOperationException($"{SceneObject.Name} has no panel to clone.");
        while (Panels.Count < amount)
            Panels.Add(Cloner.Instantiate(source, parent?.Transform ?? Transform));
        // A negative amount counts as zero. With 5 panels and an amount of 3 the surplus is 2:
        // panels 0 and 1 go, and the old panel 2 becomes panel 0.
        var surplus = Panels.Count - Math.Max(amount, 0);
        for (var i = 0; i < surplus; i++)
        {
            Panels[i].Hide(TransitionMode.OpenOrClose);
            Panels[i].SceneObject.Destroy();
        }
        // Removal waits until the loop is over, so the indexes do not shift while it runs.
        if (surplus > 0)
            Panels.RemoveRange(0, surplus);
        return Panels;
    }

    public void DestroyAllPanels()
    {
        foreach (var panel in Panels)
            panel.SceneObject.Destroy();
        Panels.Clear();
    }

    public void HideAllPanels()
    {
        foreach (var panel in Panels)
            panel.Hide(TransitionMode.OpenOrClose);
    }
}
