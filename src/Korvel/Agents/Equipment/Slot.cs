namespace Korvel.Agents.Equipment;

/// <summary>A place on the skeleton that holds items of one kind.</summary>
public sealed class Slot(SlotType slotType, SceneTransform bone)
{
    public SlotType slotType = slotType;
    public SceneTransform bone = bone;
}
