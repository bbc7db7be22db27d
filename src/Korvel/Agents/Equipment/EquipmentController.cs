using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Services.Sources;

namespace Korvel.Agents.Equipment;

/// <summary>
/// The hands and slots of one look of a character: it hangs item objects on named bones and gives them back to their
/// sources when they are put away.
/// </summary>
[TypeAlias(TypeAlias.EquipmentController)]
public class EquipmentController : EntityBehaviour, IEntityRequestHandler
{
    public const string LeftHand = "DEF-hand.L";
    public const string RightHand = "DEF-hand.R";
    public const string Head = "DEF-spine.006";

    public Slot[] slots = [];
    private List<Item>? equippedItems;

    public override TypeAlias TypeAlias => TypeAlias.EquipmentController;

    /// <summary>In the order they were equipped.</summary>
    public IReadOnlyList<Item> EquippedItems => equippedItems ??= [];

    public Item? Equip(SceneObjectSource source)
    {
        if (!IsAttached)
            return null;
        if (source.GetSceneObjectSync(Transform.Position, Transform.Rotation, Transform) is not { } taken)
            return null;
        if (taken.Get<Item>() is not { } item)
        {
            Log.Error($"{taken.Name} was handed to {SceneObject.Name} to hold, but it is not an item.");
            source.Release(taken);
            return null;
        }
        if (GetSlot(item.SlotType) is not { } slot)
        {
            // Nothing to hang it on: it goes straight back rather than float at the character's feet.
            source.Release(taken);
            return null;
        }

        item.SetSlot(slot, source);
        (equippedItems ??= []).Add(item);
        foreach (var handler in SceneObject.GetAll<IHierarchyChangedHandler>())
            handler.OnAfterSceneObjectAdded(taken);
        return item;
    }

    /// <summary>Puts away the newest item of the slot type.</summary>
    public bool DisarmAndRelease(SlotType slotType)
    {
        if (equippedItems is null)
            return false;
        for (var i = equippedItems.Count - 1; i >= 0; i--)
        {
            var item = equippedItems[i];
            if (item.SlotType != slotType)
                continue;
            equippedItems.RemoveAt(i);
            PutAway(item);
            return true;
        }
        return false;
    }

    public void DisarmAndReleaseAll()
    {
        if (equippedItems is null)
            return;
        for (var i = equippedItems.Count - 1; i >= 0; i--)
        {
            if (!equippedItems[i].IsDestroyed)
                PutAway(equippedItems[i]);
        }
        equippedItems.Clear();
    }

    public Slot? GetSlot(SlotType slotType) => Array.Find(slots, slot => slot.slotType == slotType);

    /// <summary>At each level the direct children are looked at before any of their own children.</summary>
    public SceneTransform? GetBoneByName(string name) => FindBone(Transform, name);

    public void Bind() => Bind(Transform);

    /// <summary>Lays out the usual slots of a rigged look: both hands and the pivot.</summary>
    public void Bind(SceneTransform armature)
    {
        slots =
        [
            new Slot(SlotType.RightHand, Find(armature, RightHand)),
            new Slot(SlotType.LeftHand, Find(armature, LeftHand)),
            new Slot(SlotType.Pivot, Transform),
        ];
    }

    public override Task<bool> Initialize()
    {
        equippedItems?.Clear();
        return base.Initialize();
    }

    public override void Disable() => DisarmAndReleaseAll();

    public void HandleRequest(IEntityRequester requester) => requester.SetEntity(Entity);

    private static SceneTransform? FindBone(SceneTransform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }
        foreach (var child in parent.Children)
        {
            if (FindBone(child, name) is { } found)
                return found;
        }
        return null;
    }

    private static SceneTransform Find(SceneTransform armature, string bone) =>
        FindBone(armature, bone)
        ?? throw new InvalidOperationException($"{armature.SceneObject.Name} has no bone {bone}.");

    private void PutAway(Item item)
    {
        foreach (var handler in SceneObject.GetAll<IHierarchyChangedHandler>())
            handler.OnBeforeSceneObjectRemoved(item.SceneObject);
        item.OnDisarm();
        item.Release();
    }
}
