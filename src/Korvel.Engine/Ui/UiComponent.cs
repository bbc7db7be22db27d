namespace Korvel.Engine.Ui;

/// <summary>A component of an object that has a <see cref="Ui.RectTransform"/>.</summary>
public abstract class UiComponent : SceneComponent
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{SceneObject.Path} has no RectTransform.");

    /// <summary>Null while the component is on no object, as inside an object initialiser.</summary>
    private protected RectTransform? AttachedRect => IsAttached ? Transform as RectTransform : null;

    /// <summary>Stores a value that affects sizes or positions.</summary>
    private protected void SetLayoutValue<T>(ref T slot, T value)
    {
        if (Replace(ref slot, value))
            AttachedRect?.InvalidateLayout();
    }

    private protected static bool Replace<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        return true;
    }
}
