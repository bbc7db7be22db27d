namespace Korvel.Combat.Doors;

/// <summary>A door that slides aside, or up when <see cref="yAxis"/> is set.</summary>
public sealed class SlidingDoor : Doorway
{
    public SceneTransform? doorObject;
    public float openedPosition;
    public float closedPosition;
    public bool yAxis;

    protected override void AddMovement(Sequence sequence)
    {
        if (doorObject is null)
            return;
        var slide = yAxis
            ? doorObject.TweenLocalY(openedPosition, transitionTime)
            : doorObject.TweenLocalX(openedPosition, transitionTime);
        sequence.Append(slide.WithEase(openEase));
    }
}
