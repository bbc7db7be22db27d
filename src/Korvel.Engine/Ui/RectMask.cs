namespace Korvel.Engine.Ui;

/// <summary>Cuts the drawing and the hit tests of its children to its rectangle, which should not be rotated.</summary>
public sealed class RectMask : UiComponent
{
    /// <summary>Rounds the cut; half the size makes a circle. Of nested rounded masks only the innermost rounds.</summary>
    [field: Cloned]
    public float CornerRadius { get; set; }

    [field: Cloned]
    public Padding Padding { get; set; }

    protected override void OnCreated() => RectTransform.Mask = this;

    protected override void OnDestroyed()
    {
        if (RectTransform.Mask == this)
            RectTransform.Mask = null;
    }
}
