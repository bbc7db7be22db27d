/*
 * Drives a repeating row of targets by their fall events. OnStarted queues the row, subscribes a
 * turn toward the current target on each frame, resets the targets and equips the weapon;
 * LoadWeapon then calls OnUpdateTarget to bring up the first one. Each fall calls OnUpdateTarget
 * again, which moves the event subscription, the active flag and the weapon's aim to the next
 * target. Finish undoes all this for both endings.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Combat.Weapons;

namespace Korvel.Bases.Modules;

/// <summary>
/// Runs a shooter down a row of targets: it turns to the current one and aims there until the target falls, then
/// takes the next; after the last every target stands up again and the row starts over.
/// </summary>
public sealed class TargetsShootingInteractionHandler : InteractionHandler
{
    public ShootingGroundTarget[] targets = [];
    public WeaponConfig? weaponConfig;
    public SlotType slotType = SlotType.RightHand;

    private readonly Queue<ShootingGroundTarget> _targetsQueue = new();
    private IAgent? _agent;
    private WeaponBehaviour? _weaponBehaviour;
    private ShootingGroundTarget? _target;
    private IDisposable? _lookDisposable;

    public ShootingGroundTarget? CurrentTarget => _target;

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        _agent = agent;
        _targetsQueue.Clear();
        foreach (var target in targets)
            _targetsQueue.Enqueue(target);
        // A second start without a finish between would otherwise leave the earlier frame
        // subscription running.
        _lookDisposable?.Dispose();
        _lookDisposable = FrameStreams.EveryUpdate().Subscribe(this, static (_, handler) => handler.LookToTarget());
        ResetTargets();
        LoadWeapon();
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info) => Finish(agent);

    public override void OnInterrupted(IAgent agent, InteractionInfo info) => Finish(agent);

    public void ResetTargets()
    {
        foreach (var target in targets)
        {
            // Removing a handler that is not attached does nothing, so this can run over the whole
            // row.
            target.OnFallTarget -= OnUpdateTarget;
            target.SetActive(false);
            target.DoReset();
        }
    }

    public void LoadWeapon()
    {
        if (_agent is not { } agent)
            return;
        if (weaponConfig is not null && agent.EquipmentController?.Equip(weaponConfig.weaponPrefab) is { } item)
        {
            _weaponBehaviour = item.SceneObject.GetInChildren<WeaponBehaviour>();
            _weaponBehaviour?.OnEquipped(agent);
        }
        // Reached without a weapon too: the targets still come up and the shooter still turns to
        // them.
        OnUpdateTarget();
    }

    /// <summary>Also run whenever the current target falls.</summary>
    public void OnUpdateTarget()
    {
        if (_target is { } fallen)
        {
            fallen.OnFallTarget -= OnUpdateTarget;
            fallen.SetActive(false);
        }
        if (targets.Length == 0)
            return;
        // With three targets, the third fall finds the queue empty, refills it and goes back to
        // the first. The reset must come before the next target is taken, as it detaches and
        // deactivates the whole row.
        if (_targetsQueue.Count == 0)
        {
            foreach (var target in targets)
                _targetsQueue.Enqueue(target);
            ResetTargets();
        }
        _target = _targetsQueue.Dequeue();
        _target.OnFallTarget += OnUpdateTarget;
        _target.SetActive(true);
        UpdateWeaponTarget();
    }

    public void UpdateWeaponTarget()
    {
        if (_target is null || _weaponBehaviour is null)
            return;
        _weaponBehaviour.IsMissed = false;
        _weaponBehaviour.Target = _target.HitTarget;
    }

    /// <summary>Turns the shooter about the vertical only, keeping its pitch and roll.</summary>
    public void LookToTarget()
    {
        if (_target?.HitTarget is not { } aim || _agent?.SceneTransform is not { } body)
            return;
        var toward = aim.Position - body.Position;
        // Taking away the vertical part leaves the direction along the ground, so a target's
        // height does not affect the turn.
        toward -= Vector3.Dot(toward, Vectors.Up) * Vectors.Up;
        // A target straight above or below gives no heading; the limit on the squared length
        // equals a distance of 0.001.
        if (toward.LengthSquared() < 1e-6f)
            return;
        var angles = body.EulerAngles;
        var yaw = Rotations.Look(toward).ToEuler().Y;
        body.EulerAngles = new Vector3(angles.X, yaw, angles.Z);
    }

    /// <summary>
    /// Disarms the agent passed in, then clears the fields, so a later LoadWeapon call does nothing
    /// until the next start.
    /// </summary>
    private void Finish(IAgent agent)
    {
        agent.EquipmentController?.DisarmAndRelease(slotType);
        _lookDisposable?.Dispose();
        _lookDisposable = null;
        _targetsQueue.Clear();
        if (_target is { } current)
            current.OnFallTarget -= OnUpdateTarget;
        (_agent, _weaponBehaviour, _target) = (null, null, null);
        ResetTargets();
    }
}
