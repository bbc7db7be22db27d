/*
 * Keeps the marked enemies in a list, oldest first, and lowers the dodge chance of each while it
 * is there. Activate follows the fight's active phase; each change reaches OnCombatActiveChanged,
 * which either listens for aimed and killed enemies or drops the marks. Each way off the list goes
 * through Unmark, which undoes the effects of OnAimed.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Aiming;

/// <summary>
/// During a fight's hot phase the player taps enemies to mark them: a marked enemy is easier to hit. Marking one more
/// than allowed drops the oldest mark.
/// </summary>
[TypeAlias(TypeAlias.EnemyAimingController)]
public sealed class EnemyAimingController : EntityController, IActivatable
{
    private readonly List<IAgent> _selectedEnemies = [];
    private EnemyAimingSettings _settings = null!;
    private CombatController? _combatController;
    private IDisposable? _combatActiveSub;
    private DisposableBag _combatSub;

    public override TypeAlias TypeAlias => TypeAlias.EnemyAimingController;

    public bool IsActive { get; private set; }

    public IReadOnlyList<IAgent> SelectedEnemies => _selectedEnemies;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<EnemyAimingSettings>();
    }

    public void Activate()
    {
        if (IsActive)
            return;
        IsActive = true;
        // Read once per activation: a combat controller that appears later is not picked up until
        // the next Deactivate and Activate.
        _combatController = Game.CurrentCenter?.CombatController;
        _combatActiveSub = _combatController?.IsCombatInActivePhase.Subscribe(this, static (active, aiming) =>
            aiming.OnCombatActiveChanged(active)
        );
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        _combatActiveSub?.Dispose();
        _combatActiveSub = null;
        // Cleared rather than disposed, so that the bag can take subscriptions again after another
        // Activate.
        _combatSub.Clear();
        ClearMarks();
        IsActive = false;
    }

    public override void Disable() => Deactivate();

    private void OnCombatActiveChanged(bool active)
    {
        // The old subscriptions go first, so that a new active phase never handles one event
        // twice.
        _combatSub.Clear();
        if (!active)
        {
            ClearMarks();
            return;
        }
        if (_combatController?.CombatInstance is not { } combat)
            return;
        combat.OnAgentAimed.Subscribe(this, static (enemy, aiming) => aiming.OnAimed(enemy)).AddTo(ref _combatSub);
        combat.OnEnemyKilled.Subscribe(this, static (enemy, aiming) => aiming.OnKilled(enemy)).AddTo(ref _combatSub);
    }

    public void OnAimed(IAgent enemy)
    {
        // Aiming at a marked enemy again changes nothing; it keeps its place in the order of
        // dropping.
        if (_selectedEnemies.Contains(enemy))
            return;
        // At least one mark is allowed, even if the setting is 0. With a limit of 2 and two marks
        // held, the oldest goes before the third is added, leaving two.
        var keep = Math.Max(_settings.minimumAimTargets, 1u);
        while (_selectedEnemies.Count > 0 && _selectedEnemies.Count >= keep)
        {
            Unmark(_selectedEnemies[0]);
            _selectedEnemies.RemoveAt(0);
        }
        (enemy as BaseAgentController)?.AgentStatusEffect?.AimTarget.Enable();
        // KeepFightingState.HitChance subtracts the dodge chance from accuracy, so a negative one
        // adds to it: accuracy 0.6 with a setting of 0.2 gives 0.8, capped at 1.
        if (enemy.FighterController is { } fighter)
            fighter.DodgeChance = -_settings.accuracyIncreace;
        _selectedEnemies.Add(enemy);
    }

    private void OnKilled(IAgent enemy)
    {
        // The fight reports unmarked enemies too; their dodge chance is left alone.
        if (!_selectedEnemies.Remove(enemy))
            return;
        Unmark(enemy);
    }

    private void ClearMarks()
    {
        foreach (var enemy in _selectedEnemies)
            Unmark(enemy);
        _selectedEnemies.Clear();
    }

    private static void Unmark(IAgent enemy)
    {
        if (enemy.FighterController is { } fighter)
            fighter.DodgeChance = 0;
        (enemy as BaseAgentController)?.AgentStatusEffect?.AimTarget.Disable();
    }
}
