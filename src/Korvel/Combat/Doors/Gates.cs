/*
 * Supplies the swing of two leaves to the sequence that Doorway builds on the first opening or
 * closing and then reuses. Closing plays the same sequence backwards, so angles and times are read
 * once, when it is built.
 */
namespace Korvel.Combat.Doors;

/// <summary>Two leaves that swing open together.</summary>
public sealed class Gates : Doorway
{
    public SceneTransform? leftDoor;
    public SceneTransform? rightDoor;
    public float leftOpenedAngle = 122;
    public float rightOpenedAngle = 122;
    public float leftClosedAngle;
    public float rightClosedAngle;

    protected override void AddMovement(Sequence sequence)
    {
        if (leftDoor is not null)
            sequence.Append(
                leftDoor.TweenLocalRotation(new Vector3(0, leftOpenedAngle, 0), transitionTime).WithEase(openEase)
            );
        if (rightDoor is null)
            return;
        var right = rightDoor
            .TweenLocalRotation(new Vector3(0, rightOpenedAngle, 0), transitionTime)
            .WithEase(openEase);
        // Join runs this leaf alongside the left one; without a left leaf it has to open the
        // sequence itself.
        if (leftDoor is null)
            sequence.Append(right);
        else
            sequence.Join(right);
    }
}
