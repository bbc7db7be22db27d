/*
 * Keeps one group per rectangle, where a control's walk up its parents finds it, and pushes a
 * changed lock down by having the controls below work out their state again.
 */
namespace Korvel.Engine.Ui;

/// <summary>Fades, locks or lets the pointer through a whole subtree.</summary>
public sealed class CanvasGroup : UiComponent
{
    [field: Cloned]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>When false the controls below are disabled; they still stop the pointer.</summary>
    [field: Cloned]
    public bool Interactable
    {
        get;
        set
        {
            if (Replace(ref field, value))
                RefreshControls();
        }
    } = true;

    [field: Cloned]
    public bool BlocksRaycasts { get; set; } = true;

    internal static bool AllowsInteraction(SceneTransform? transform)
    {
        // Starts at the node itself; one enabled, locked group anywhere above is enough, so an
        // interactable group nested inside it unlocks nothing.
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform is RectTransform { Group: { Enabled: true, Interactable: false } })
                return false;
        }
        return true;
    }

    protected override void OnCreated() => RectTransform.Group = this;

    protected override void OnEnabled() => RefreshControlsIfLocking();

    protected override void OnDisabled() => RefreshControlsIfLocking();

    protected override void OnDestroyed()
    {
        if (RectTransform.Group != this)
            return;

        // Unlinked before the refresh, as the controls look the group up again through the
        // rectangle.
        RectTransform.Group = null;
        RefreshControlsIfLocking();
    }

    /// <summary>
    /// A group that is interactable locks nothing, so its coming or going changes no control.
    /// </summary>
    private void RefreshControlsIfLocking()
    {
        if (!Interactable)
            RefreshControls();
    }

    private void RefreshControls()
    {
        // Without a rectangle yet, the value is only stored.
        if (AttachedRect is null)
            return;

        foreach (var control in SceneObject.GetAllInChildren<Control>())
            control.RefreshState();
    }
}
