using Korvel.Services.Sources;

namespace Korvel.Agents.Equipment;

/// <summary>Something a character can hold, and how it sits on its bone.</summary>
public class Item : SceneComponent
{
    public Vector3 offset;
    public Quaternion rotation = Quaternion.Identity;
    public SlotType slotType;
    public SceneObjectSource? source;

    public SlotType SlotType => slotType;

    public void SetSlot(Slot slot, SceneObjectSource itemSource)
    {
        source = itemSource;
        Transform.SetParent(slot.bone, keepWorldPose: false);
        Transform.LocalPosition = offset;
        Transform.LocalRotation = rotation;
        SceneObject.SetActive(true);
    }

    public void OnDisarm() => Transform.SetParent(null, keepWorldPose: true);

    /// <summary>Resets the item and gives it back to where it came from.</summary>
    public void Release()
    {
        OnRelease();
        source?.Release(SceneObject);
    }

    /// <summary>Kinds of items that change while held put themselves back here.</summary>
    public virtual void OnRelease() { }

    public void BakeOffsetAndRotation() => (offset, rotation) = (Transform.LocalPosition, Transform.LocalRotation);

    public void Preview() => (Transform.LocalPosition, Transform.LocalRotation) = (offset, rotation);
}
