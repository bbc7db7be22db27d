/*
 * Equips the agent with the configured weapon when an interaction starts and gives it one target
 * for the whole interaction. Completion and interruption both disarm the agent.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Combat.Weapons;

namespace Korvel.Bases.Modules;

/// <summary>Hands a shooter the range's weapon, aimed at one fixed target, and takes it back after.</summary>
public sealed class ShootingInteractionHandler : InteractionHandler
{
    public WeaponConfig? config;
    public SceneTransform? target;
    public SlotType slotType = SlotType.RightHand;

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        // Without a config, an equipment controller or an equipped item, the interaction goes on
        // unarmed.
        if (config is null || agent.EquipmentController?.Equip(config.weaponPrefab) is not { } item)
            return;
        if (item.SceneObject.GetInChildren<WeaponBehaviour>() is not { } weapon)
            return;
        weapon.IsMissed = false;
        weapon.Target = target;
        weapon.OnEquipped(agent);
    }

    /// <summary>
    /// The release goes by slot and not by the weapon equipped at the start, so it also runs when
    /// none was.
    /// </summary>
    public override void OnCompleted(IAgent agent, InteractionInfo info) =>
        agent.EquipmentController?.DisarmAndRelease(slotType);

    public override void OnInterrupted(IAgent agent, InteractionInfo info) =>
        agent.EquipmentController?.DisarmAndRelease(slotType);
}
