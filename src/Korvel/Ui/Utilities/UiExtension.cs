using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Utilities;

/// <summary>Notices sent up the tree, and small helpers shared by screens.</summary>
public static class UiExtension
{
    /// <summary>The drawing order of what is lifted above the rest of the UI.</summary>
    public const int OnTopSortingOrder = 10000;

    /// <summary>Tells every handler on the nearest ancestor that has one; nothing happens when none has.</summary>
    public static void ChildClick<T>(this T child)
        where T : SceneComponent =>
        Dispatch.Upward<IChildClickHandler<T>>(child.SceneObject, handler => handler.OnChildClick(child), false);

    public static void ElementChanged<T>(this T element)
        where T : SceneComponent =>
        Dispatch.Upward<IElementChangedHandler<T>>(
            element.SceneObject,
            handler => handler.OnElementChanged(element),
            false
        );

    public static void ToggleTexts(Label[] texts, bool enabled)
    {
        foreach (var text in texts)
            text.Enabled = enabled;
    }

    /// <summary>Whether the two modes share a flag.</summary>
    public static bool Includes(this TransitionMode mode, TransitionMode anotherMode) => (mode & anotherMode) != 0;

    /// <summary>Draws the rectangle above the rest of the UI and lets it take the pointer there, as for a tutorial's highlight.</summary>
    public static void PlaceOnTop(RectTransform rect) => LiftAsync(rect).Forget();

    /// <summary>Takes back what <see cref="PlaceOnTop"/> added.</summary>
    public static void CancelPlaceOnTop(RectTransform rect)
    {
        rect.SceneObject.Get<CanvasRaycaster>()?.DestroyComponent();
        rect.SceneObject.Get<Canvas>()?.DestroyComponent();
    }

    private static async Task LiftAsync(RectTransform rect)
    {
        var layer = rect.SceneObject.Get<Canvas>() ?? rect.SceneObject.Add(new Canvas());
        (layer.OverrideSorting, layer.SortingOrder) = (true, OnTopSortingOrder);
        if (rect.SceneObject.Get<CanvasRaycaster>() is null)
            rect.SceneObject.Add(new CanvasRaycaster());

        // Texts are redrawn into the new layer once they come back on.
        var texts = rect.SceneObject.GetAllInChildren<Label>().FindAll(text => text.Enabled);
        texts.ForEach(text => text.Enabled = false);
        await Wait.NextFrame();
        texts.ForEach(text => text.Enabled = true);
    }
}
