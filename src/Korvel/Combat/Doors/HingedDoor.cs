/*
 * Adds one turn about the vertical axis to the sequence that Doorway keeps and plays both ways;
 * without a door object only the closing pause remains.
 */
namespace Korvel.Combat.Doors;

/// <summary>A door that swings about its hinge.</summary>
public sealed class HingedDoor : Doorway
{
    public SceneTransform? doorObject;
    public float openedAngle = 122;
    public float closedAngle;

    protected override void AddMovement(Sequence sequence)
    {
        if (doorObject is not null)
            sequence.Append(
                doorObject.TweenLocalRotation(new Vector3(0, openedAngle, 0), transitionTime).WithEase(openEase)
            );
    }
}
