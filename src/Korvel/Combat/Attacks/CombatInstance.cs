/*
 * Runs one attack for CombatController, which creates it, calls Activate and is called back when
 * the hot phase starts and when the fight ends. Activate hooks the defenders first, because their
 * strength is the budget for the wave that PrepareEnemies buys, loads and sets going. The state
 * moves from Preparing to ColdPhase, to HotPhase once an enemy gets inside, and to Finished. A
 * timer evaluates both sides through Decide, and Finish settles the losses and hands the result
 * back. Deactivate stops a fight without settling it, and work still waiting for a load checks the
 * flag it sets.
 */
using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.AI;
using Korvel.Combat.Casualties;
using Korvel.Combat.Messages;
using Korvel.Combat.Penetration;
using Korvel.Combat.SpecialForces;
using Korvel.Combat.Weapons;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Combat.Attacks;

/// <summary>
/// One attack on the current base: the defenders it hooks, the wave it buys with their strength, the evaluation every
/// two seconds that decides it, and the losses it settles at the end.
/// </summary>
public sealed class CombatInstance(CombatController mechanic, SpecialForcesController? specialForces)
{
    /// <summary>Seconds between evaluations.</summary>
    public const float EvaluationPeriod = 2;

    /// <summary>Evaluation ticks dropped after the enemies are placed, so the first comes after 8 seconds.</summary>
    public const int SkippedEvaluations = 3;

    private readonly CombatController _mechanic = mechanic;
    private readonly SpecialForcesController? _specialForcesController = specialForces;
    private readonly CasualtiesCounter _casualtiesCounter = new();
    /// <summary>
    /// Holds the enemies made for this fight, fallen ones too, since the kill count and the
    /// clean-up at the end walk it. An enemy is listed before it has loaded.
    /// </summary>
    private readonly List<EnemyController> _allEnemies = [];
    /// <summary>
    /// Only grows: a fallen enemy stays listed, so whoever picks a target here must test it first,
    /// for which the controller has IsValidTarget.
    /// </summary>
    private readonly List<IAgent> _enemiesInsideBase = [];
    /// <summary>
    /// Fallen and knocked-out defenders stay here to the end, because completion counts the losses
    /// from this list and ReviveKnockedOutAllies walks it afterwards. Deserted recruits, and staff
    /// fired during an active phase, leave it and so count as no loss.
    /// </summary>
    private readonly List<IAgent> _attackableAllies = [];
    private readonly Subject<IAgent> _onAgentAimed = new();
    private readonly Subject<IAgent> _onEnemyKilled = new();
    private readonly ReactiveProperty<CombatState> _state = new(CombatState.None);
    private bool _combatAlreadyLost;
    private IDisposable? _prepareEnemiesSub;
    private IDisposable? _hiredSub;
    private IDisposable? _firedSub;
    private IDisposable? _desertedSub;
    private IDisposable? _healthChangedSub;
    private float _playerPower;
    private float _enemyPower;
    private int _recruitsCount;
    private int _sergeantsCount;
    private int _enemyCount;
    private bool _deactivated;
    private CombatResult _result;
    private CombatCasualtiesReport _casualtiesReport = CombatCasualtiesReport.Empty;
    private CombatData _combatData;
    /// <summary>
    /// Null until the special forces are called. The evaluation turns it into Decide's three cases:
    /// not called, under way, over. A failed or cancelled task is completed too and counts as over.
    /// </summary>
    private Task? _specialForcesTask;

    private AllyCombatTaskSource? _allyCombatTaskSource;

    public ReadOnlyReactiveProperty<CombatState> State => _state;

    public CombatResult Result => _result;

    public CombatCasualtiesReport CasualtiesReport => _casualtiesReport;

    public IReadOnlyList<EnemyController> AllEnemies => _allEnemies;

    /// <summary>
    /// Makes a new list at each read and includes enemies who live but cannot fight; the evaluation
    /// counts by IsAbleToFight instead.
    /// </summary>
    public List<EnemyController> AliveEnemies =>
        _allEnemies.Where(enemy => enemy.DefenceStats?.IsAlive.CurrentValue == true).ToList();

    public IReadOnlyList<IAgent> Allies => _attackableAllies;

    public int AvailableAlliesCount => _attackableAllies.Count(IsAbleToFight);

    public bool IsInActivePhase => _state.Value is CombatState.ColdPhase or CombatState.HotPhase;

    public Observable<IAgent> OnAgentAimed => _onAgentAimed;

    public Observable<IAgent> OnEnemyKilled => _onEnemyKilled;

    public float PlayerPowerBudget => _playerPower;

    public float EnemyPower => _enemyPower;

    /// <summary>The special forces were called in because no defender could fight: the fight counts as lost.</summary>
    public bool CombatAlreadyLost => _combatAlreadyLost;

    public void Activate()
    {
        _state.Value = CombatState.Preparing;
        _result = CombatResult.Undefined;
        // Must exist before HookDefenders, which hands this one source to each defender's brain;
        // completion takes the same object out again.
        _allyCombatTaskSource = new AllyCombatTaskSource(this);
        HookDefenders();
        _casualtiesCounter.ExpectDefenders(_attackableAllies.Count);
        // Runs within this call at least until a load has to be waited for, so the defenders are
        // priced and the wave is bought before Activate goes on.
        PrepareEnemies().Forget();
        _casualtiesCounter.Reset();
        _healthChangedSub = Game
            .MessageBroker?.Receive<StatsChangedMessage>()
            .Subscribe(this, static (message, combat) => combat.OnStatsChanged(message));
    }

    public void Deactivate()
    {
        // Set before anything is released: PrepareEnemies and AddNewBaseEnemy look at it after
        // their loads and stop there. After a finished fight this method finds the subscriptions
        // already cleared.
        _deactivated = true;
        EndEvaluation();
        EndDefenderSubscriptions();
        _healthChangedSub?.Dispose();
        _healthChangedSub = null;
        _casualtiesCounter.Reset();
    }

    /// <summary>The live list, read as it stands: a caller that changes who fights while reading it copies it first.</summary>
    public IReadOnlyList<IAgent> GetTargets(bool iAmEnemy) => iAmEnemy ? _attackableAllies : _enemiesInsideBase;

    public void OnEnemyPenetrated(IAgent enemy)
    {
        if (_enemiesInsideBase.Contains(enemy))
            return;
        if (enemy is EnemyController controller)
            controller.IsPenetrated = true;
        _enemiesInsideBase.Add(enemy);
        // Only the first entry during the cold phase starts the hot one; later arrivals just join
        // the list. PrepareEnemies must therefore set the cold phase before it starts the brains,
        // or an enemy that is inside at once would not turn the fight hot.
        if (_state.Value == CombatState.ColdPhase)
            OnHotPhaseStarted();
    }

    public void OnSomeoneFall(IAgent agent)
    {
        if (agent is EnemyController enemy)
        {
            _casualtiesCounter.ReportEnemyFall(enemy);
            _onEnemyKilled.OnNext(enemy);
            // Once the special forces are called, falling enemies still reach the counter and
            // OnEnemyKilled, but no death message goes out.
            if (!_combatAlreadyLost && Game.MessageBroker is { } broker)
                EnemyDiedMessage.Publish(broker, enemy);
            return;
        }
        if (agent is not BaseAgentController ally)
            return;
        _casualtiesCounter.ReportAllyFall(ally);
        // Three outcomes: a defender still able to fight causes no message, one alive but unable
        // is knocked out, and one not alive, or without defence stats, is dead. The counter has
        // heard of the fall in all three.
        var alive = ally.DefenceStats?.IsAlive.CurrentValue == true;
        if (alive && IsAbleToFight(ally))
            return;
        if (alive)
            Game.MessageBroker?.Publish(new AllyKnockedOutMessage(ally));
        else
            Game.MessageBroker?.Publish(new AllyDiedMessage(ally));
    }

    public void AimAgent(IAgent enemy)
    {
        _onAgentAimed.OnNext(enemy);
        Game.MessageBroker?.Publish(new AgentAimedMessage(enemy));
    }

    /// <summary>An enemy that joins a running fight, placed at the given point; none once the fight is stopped.</summary>
    public async Task<EnemyController?> AddNewBaseEnemy(int entityId, SceneTransform spawnPoint)
    {
        // An enemy added here is included in the kill count at the end, but not in the enemy count
        // and power sent to analytics, which PrepareEnemies sets from the bought wave alone.
        var enemy = CreateEnemy(entityId, spawnPoint.Position, spawnPoint.Rotation);
        await enemy.Initialize();
        if (_deactivated)
            return null;
        enemy.PrepareToCombat();
        enemy.Brain?.StartBrain();
        return enemy;
    }

    private EnemyController CreateEnemy(int config, Vector3 position, Quaternion rotation)
    {
        var dimension = DimensionsUtility.GetDimension(DimensionName.GameTemp);
        var enemy = ECF.CreateWithEntityBuilder<EnemyController>(config, dimension)
            ?? throw new InvalidOperationException($"Blueprint {config} makes no enemy.");
        enemy.SetInstantiationInfo(new InstantiationInfo(position, rotation, EnemiesContainer()));
        _allEnemies.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Tries the scene's combat object, then the root's own place for enemies, then the base
    /// itself; null when none is found.
    /// </summary>
    private SceneTransform? EnemiesContainer() =>
        _mechanic.CombatBehaviour?.enemiesContainer
        ?? RootBehaviour.Instance?.Enemies
        ?? Game.CurrentCenter?.SceneObject?.Transform;

    private void HookDefenders()
    {
        var broker = Game.MessageBroker;
        if (broker is not null)
        {
            _hiredSub = broker
                .Receive<StaffHiredMessage>()
                .Subscribe(this, static (message, combat) => combat.OnStaffHired(message.Agent));
            _firedSub = broker
                .Receive<StaffFiredMessage>()
                .Subscribe(this, static (message, combat) => combat.OnStaffFired(message.Agent));
            _desertedSub = broker
                .Receive<RecruitDesertedMessage>()
                .Subscribe(this, static (message, combat) =>
                    combat._attackableAllies.Remove(message.recruitController)
                );
        }
        if (Game.CurrentCenter is not { } center)
            return;
        foreach (var guild in center.StaffController.ActiveGuilds())
        {
            // Walks a copy, so a handler of the hooking message that changes the guild cannot
            // break the loop.
            foreach (var agent in guild.Agents.ToList())
                TryHook(agent);
        }
        foreach (var recruit in center.RecruitFellowship.GetRecruitControllers())
        {
            if (recruit.CanFight)
                TryHook(recruit);
        }
    }

    private void OnStaffHired(IAgent agent)
    {
        if (IsInActivePhase)
            TryHook(agent);
    }

    private void OnStaffFired(IAgent agent)
    {
        if (IsInActivePhase)
            _attackableAllies.Remove(agent);
    }

    private void TryHook(IAgent agent)
    {
        // The duplicate test matters for the budget too: PlayerPower adds one share per entry, so
        // a defender listed twice would buy a larger wave. An agent without an attacker controller
        // is no fighter.
        if (agent.AttackerController?.IsFighter != true || _attackableAllies.Contains(agent))
            return;
        if (agent is RecruitController { CanFight: false })
            return;
        _attackableAllies.Add(agent);
        Game.MessageBroker?.Publish(new AllyStartCombatMessage(agent));
        agent.Brain?.AddTaskSource(_allyCombatTaskSource);
    }

    private void OnStatsChanged(StatsChangedMessage message)
    {
        if (message.Agent is not BaseAgentController ally || !_attackableAllies.Contains(ally))
            return;
        // Reports the first health change of the message and leaves; other stats are passed over.
        foreach (var change in message.Changes)
        {
            if (change.Stat != Agents.Stats.Stat.CurrentHp)
                continue;
            _casualtiesCounter.ReportAllyHealthChanged(ally, change);
            return;
        }
    }

    /// <summary>The standing towers' strength, added to the wave's budget; 0 in a base without towers.</summary>
    public float PlayerTowersPower()
    {
        if (Game.CurrentCenter is not { HasDefenseTowers: true } center)
            return 0;
        var strong = _mechanic.StrongSettings;
        var sum = 0f;
        foreach (var tower in center.DefenseTowerControllers)
            sum += tower.CalculateTowerPower(true, strong.ArmorMod, strong.AllyPowerMod);
        return strong.DiffMod * sum;
    }

    /// <summary>The defenders' strength, the budget of the wave; also counts the recruits and sergeants hooked.</summary>
    public float PlayerPower()
    {
        var strong = _mechanic.StrongSettings;
        var sum = 0f;
        // The counts start again at each call, so a second call recounts instead of adding up.
        // With DiffMod 0.8 and shares of 100 and 150 the result is 0.8 × 250 = 200. Agents of
        // other types add strength but no count.
        _recruitsCount = 0;
        _sergeantsCount = 0;
        foreach (var agent in _attackableAllies)
        {
            sum += DefenderShare(agent, strong.ArmorMod, strong.AllyPowerMod);
            if (agent.AgentType == AgentType.Recruit)
                _recruitsCount++;
            else if (agent.AgentType == AgentType.Sergeant)
                _sergeantsCount++;
        }
        return strong.DiffMod * sum;
    }

    /// <summary>
    /// An arsenal not yet built reads as none, so DefenderShare treats such a base like one without
    /// an arsenal.
    /// </summary>
    private static Bases.Modules.ArsenalController? Arsenal() =>
        Game.CurrentCenter?.ArsenalController is { IsBuilt: true } arsenal ? arsenal : null;

    /// <summary>(accuracy × power ÷ attack time × health × armorMod^armour)^allyPowerMod.</summary>
    public static float DefenderShare(IAgent agent, float armorMod, float allyPowerMod)
    {
        if (agent.Stats is not { } stats)
            return 0;
        float power,
            accuracy,
            attackTime;
        // An armed defender counts with the weapon in hand. An unarmed one is priced as if already
        // holding the best weapon the arsenal has available, so the wave is sized for what the
        // defender could take up.
        if (agent.FighterController is { IsArmed: true } armed)
            (power, accuracy, attackTime) = (stats.Power.Value.Total, armed.Accuracy, stats.AttackTime.Value.Total);
        else
        {
            var fighter = agent.FighterController;
            // Without a standing arsenal there is nothing to hand out: the bare stats count.
            var best = Arsenal()?.BestWeaponAvailable();
            power = fighter?.PowerWithWeapon(best) ?? stats.Power.Value.Total;
            accuracy = Agents.Stats.StatUtility.Accuracy(
                fighter?.PerceptionWithWeapon(best) ?? stats.Perception.Value.Total
            );
            attackTime = fighter?.AttackTimeWithWeapon(best) ?? stats.AttackTime.Value.Total;
        }
        var health = stats.Health.Value.Total;
        // Recruits are likewise rated with the best armour available in the arsenal; other
        // defenders count with their present armour.
        var armor =
            agent.AgentType == AgentType.Recruit && agent.DefenceStats is { } defence
                ? defence.ArmorWithArmor(Arsenal()?.BestArmorAvailable())
                : stats.Armor.Value.Total;
        // Attack time is held at 0.1 or more, so a zero cannot divide and the speed factor stays
        // at 10 or less. With accuracy 0.5, power 20, attack time 2, health 100, armorMod 1.1 and
        // armour 2 the share is 0.5 × 20 × 0.5 × 100 × 1.21 = 605.
        var share = accuracy * power * (1 / MathF.Max(attackTime, 0.1f)) * health * MathF.Pow(armorMod, armor);
        // A negative base with a fractional exponent would give NaN and spoil the whole sum, so
        // the share is cut off at 0 first.
        return MathF.Pow(MathF.Max(share, 0), allyPowerMod);
    }

    /// <summary>
    /// Buys enemies by weight while the budget affords any; none affordable brings the cheapest of the pool, which then
    /// costs nothing of the budget.
    /// </summary>
    public static List<EnemyInfo> BuyWave(IReadOnlyList<EnemyInfo> enemies, float budget, out float spent)
    {
        if (enemies.Count == 0)
            throw new InvalidOperationException("The base's combat settings list no enemies.");
        var pool = enemies.ToList();
        var wave = new List<EnemyInfo>();
        var left = budget;
        while (true)
        {
            // The pool only shrinks, as the budget left only falls. With a budget of 10 and
            // enemies of danger 4 and 7, drawing the 4 first leaves 6 and drops the 7, and a
            // second 4 leaves 2 and empties the pool: two enemies, 8 spent. Drawing the 7 first
            // leaves 3 and ends with one enemy.
            pool.RemoveAll(info => info.danger > left);
            if (pool.Count == 0)
                break;
            var total = pool.Sum(info => info.weight);
            // A draw by weight: with weights 1 and 3 it falls between 0 and 4, where 0.8 stops at
            // the first enemy and 2.5 at the second. The last of the pool is preset in case
            // rounding leaves the running sum just under the draw.
            var draw = Rng.Range(0f, total);
            var running = 0f;
            var picked = pool[^1];
            foreach (var info in pool)
            {
                running += info.weight;
                if (running >= draw)
                {
                    picked = info;
                    break;
                }
            }
            // A free enemy would be bought for ever.
            if (picked.danger <= 0)
                throw new InvalidOperationException($"Enemy {picked.config} has no positive danger.");
            wave.Add(picked);
            left -= picked.danger;
        }
        spent = budget - left;
        if (wave.Count > 0)
            return wave;
        // The strict comparison below keeps the first of several equally cheap enemies.
        var cheapest = enemies[0];
        foreach (var info in enemies)
        {
            if (info.danger < cheapest.danger)
                cheapest = info;
        }
        return [cheapest];
    }

    private async Task PrepareEnemies()
    {
        // Must follow HookDefenders: without listed defenders the budget would hold only the
        // towers' part. PlayerPower also sets the recruit and sergeant counts that go to analytics
        // later.
        var budget = PlayerPower() + PlayerTowersPower();
        _playerPower = budget;
        var wave = BuyWave(_mechanic.Settings.enemies, budget, out _enemyPower);
        _enemyCount = wave.Count;
        _casualtiesCounter.ExpectEnemies(wave.Count);
        var ways = _mechanic.CombatBehaviour?.EnemyPenetrationInfos
            ?? throw new InvalidOperationException("The base's scene has no combat object with ways in.");
        if (ways.Length == 0)
            throw new InvalidOperationException("The base's combat object has no way in.");
        var infos = new EnemyPenetrationInfo[wave.Count];
        for (var i = 0; i < wave.Count; i++)
        {
            // Deals out the ways in turn: five enemies and two ways give 0, 1, 0, 1, 0. The choice
            // is kept at the enemy's index, because infos[i] and enemies[i] are paired again after
            // the load.
            var info = infos[i] = ways[i % ways.Length];
            var (position, rotation) = SpawnPose(info);
            CreateEnemy(wave[i].config, position, rotation);
        }
        // A copy, since AddNewBaseEnemy may add to the list while these load, and the loop below
        // would then run past the end of infos.
        var enemies = _allEnemies.ToList();
        await Task.WhenAll(enemies.Select(enemy => enemy.Initialize()));
        // The fight may have been stopped during the load. Going on would start brains and a timer
        // after Deactivate has already done its releasing.
        if (_deactivated)
            return;
        // The enemies' tasks start at once and fight only while the fight is in an active phase; one whose way in has
        // nothing to break through is inside at once and turns the fight hot.
        _state.Value = CombatState.ColdPhase;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            enemy.PrepareToCombat();
            enemy.Brain?.StartBrain();
            enemy.Brain?.ReviewTask(new EnemyCombatTask(this, infos[i]), null);
            if (
                infos[i].spawnInfo.outdoors
                && enemy.KorvelSkinnable?.SkinView.CurrentValue?.GenericOutdoorsHandler is { } look
            )
                look.Outdoors = true;
            Game.MessageBroker?.Publish(new EnemySpawnedMessage(enemy, infos[i]));
        }
        _prepareEnemiesSub = Observable
            .Interval(TimeSpan.FromSeconds(EvaluationPeriod), FrameStreams.ScaledTime)
            .Skip(SkippedEvaluations)
            .Subscribe(this, static (_, combat) => combat.EvaluateCombatState());
    }

    private static (Vector3, Quaternion) SpawnPose(EnemyPenetrationInfo info)
    {
        // An area with rectangles wins over the point and comes with no rotation of its own;
        // without such an area the way in needs a spawn point.
        if (info.spawnInfo.rectArea is { rects.Length: > 0 } area)
            return (area.RandomPointInsideAnyRect(), Quaternion.Identity);
        var point = info.spawnInfo.point
            ?? throw new InvalidOperationException("A way into the base has no spawn point.");
        return (point.Position, point.Rotation);
    }

    private void OnHotPhaseStarted()
    {
        _state.Value = CombatState.HotPhase;
        // Fixes the figures for both the start and the finish event, so enemies who join later do
        // not change them. The casts cut off the fraction: a power of 153.9 is sent as 153.
        _combatData = new CombatData((int)_playerPower, _recruitsCount, _sergeantsCount, (int)_enemyPower, _enemyCount);
        VelquarinAnalytics.Log(new EnemyAttackStartedEvent(_combatData));
        _mechanic.IsCombatInActivePhase.Value = true;
        // Sets the status flag for a player who leaves mid-fight, and must come before the
        // autosave: saved the other way round, the file would not show that a fight was running.
        _mechanic.OnCombatStarted();
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }

    /// <summary>What an evaluation does, given who can still fight and where the special forces are.</summary>
    public enum Verdict
    {
        GoOn,
        AlliesWon,
        CallSpecialForces,
        EnemiesWon,
    }

    /// <summary>Every two seconds while the fight runs; decides it when one side is done.</summary>
    public void EvaluateCombatState()
    {
        if (_state.Value == CombatState.Finished || _deactivated)
            return;
        var towers = 0;
        if (Game.CurrentCenter is { HasDefenseTowers: true } center)
            foreach (var tower in center.DefenseTowerControllers)
                if (tower.IsTowerAlive.CurrentValue)
                    towers++;
        // Knocked-out agents count for neither side here, so a fight can be decided while some of
        // the beaten side are still alive.
        var verdict = Decide(
            _allEnemies.Count(IsAbleToFight),
            towers,
            AvailableAlliesCount,
            _mechanic.IsCombatInActivePhase.Value,
            _specialForcesTask is null ? null : _specialForcesTask.IsCompleted
        );
        switch (verdict)
        {
            case Verdict.AlliesWon:
                Finish(CombatResult.AlliesWon);
                break;
            case Verdict.EnemiesWon:
                Finish(CombatResult.EnemiesWon);
                break;
            case Verdict.CallSpecialForces:
                _combatAlreadyLost = true;
                _specialForcesTask = CallSpecialForces();
                break;
        }
    }

    /// <param name="specialForcesLanded">None before the fight called them, then whether their flight is over.</param>
    public static Verdict Decide(int enemies, int towers, int defenders, bool hot, bool? specialForcesLanded)
    {
        // Also a cold phase whose enemies all fell while nobody could fight: nothing is left to attack the base, and
        // without an end no further attack would ever come.
        if (enemies == 0 && (towers > 0 || defenders > 0 || !hot))
            return Verdict.AlliesWon;
        if (defenders > 0 || !hot)
            return Verdict.GoOn;
        // Reached only in a hot fight with no defender able to fight; towers do not hold this off
        // while enemies remain. With 3 enemies, 2 towers and 0 defenders the first evaluation
        // calls the special forces, those during the flight go on, and the first one after it
        // gives EnemiesWon. If the enemies all fall before that, the standing towers make it
        // AlliesWon above.
        return specialForcesLanded switch
        {
            null => Verdict.CallSpecialForces,
            true => Verdict.EnemiesWon,
            false => Verdict.GoOn,
        };
    }

    private Task CallSpecialForces()
    {
        // Without a controller the flight counts as already over, so the next evaluation need not
        // wait and can declare the enemies the winners.
        if (_specialForcesController is null)
            return Task.CompletedTask;
        var token = _mechanic.SceneObject?.DestroyToken ?? CancellationToken.None;
        return _specialForcesController.RunSpecialForcesAsync(token);
    }

    private void Finish(CombatResult result)
    {
        _mechanic.IsCombatInActivePhase.Value = false;
        // State and result are set before completion, because the analytics event and the
        // controller's finished message read the result, and the Finished state keeps out further
        // evaluations.
        _state.Value = CombatState.Finished;
        _result = result;
        ProceedCombatCompletion();
    }

    public void ProceedCombatCompletion()
    {
        EndEvaluation();
        EndDefenderSubscriptions();
        var recruitsLost = 0;
        var sergeantsLost = 0;
        // Goes backwards, so that removing the defender in hand would shift only entries already
        // dealt with.
        for (var i = _attackableAllies.Count - 1; i >= 0; i--)
        {
            var ally = _attackableAllies[i];
            ally.FighterController?.ExitCombat();
            if (_allyCombatTaskSource is { } source)
                ally.Brain?.RemoveTaskSource(source);
            ally.DefenceStats?.ExitCombat();
            // Knocked-out defenders are alive and so are no losses; one without defence stats
            // counts as lost. Whoever is not a sergeant is added to the recruits.
            if (ally.DefenceStats?.IsAlive.CurrentValue == true)
                continue;
            Game.MessageBroker?.Publish(new AllyDiedInCombatMessage(ally));
            if (ally.AgentType == AgentType.Sergeant)
                sergeantsLost++;
            else
                recruitsLost++;
        }
        var enemiesKilled = 0;
        // Survivors are destroyed as well, whoever won, and each enemy is counted before it goes.
        // The copy keeps the loop whole should the destruction change the list.
        foreach (var enemy in _allEnemies.ToList())
        {
            if (enemy.DefenceStats?.IsAlive.CurrentValue != true)
                enemiesKilled++;
            EntityDisableUtility.DisableAndDestroy(enemy);
        }
        _healthChangedSub?.Dispose();
        _healthChangedSub = null;
        // Must be taken before the controller is called, as its finished message carries this
        // report.
        _casualtiesReport = _casualtiesCounter.GetReport();
        VelquarinAnalytics.Log(
            new EnemyAttackFinishedEvent(
                _combatData,
                new CombatResultData(_result == CombatResult.AlliesWon, recruitsLost, sergeantsLost, enemiesKilled)
            )
        );
        if (Game.CurrentCenter is { RecruitFellowship.Recruits.Count: 0, PatronMechanic: { } patron })
            patron.PushRecruitsOffer();
        // Comes last, because the controller revives the knocked-out from this fight's list of
        // defenders, publishes the result and may let go of this instance.
        _mechanic.OnCombatFinished(this);
    }

    /// <summary>Knocked-out defenders stand up again once the fight is over.</summary>
    public void ReviveKnockedOutAllies()
    {
        foreach (var ally in _attackableAllies)
        {
            if (ally.DefenceStats is not { } defence)
                continue;
            // Passes over the dead and those already able to fight; the next test keeps only
            // defenders whose current task is still the knockout.
            if (!defence.IsAlive.CurrentValue || defence.IsAbleToFight.CurrentValue)
                continue;
            if (ally.Brain?.CurrentTask is not BeBeKnockedOutTask)
                continue;
            defence.PrepareToCombat(ally);
            ally.SceneObject?.SetActive(true);
            if (Game.CurrentCenter?.Infirmary is { } infirmary && infirmary.CanAccomodatePatient(ally))
            {
                // Carried straight to a bed rather than left to walk there.
                ally.Brain?.SetTask(new TakeInfirmaryTreatmentTask(immediately: true), null);
                continue;
            }
            // Reached when there is no infirmary with room: the knockout task is cancelled so it
            // does not hold the defender any longer, and only in an event base is the defender
            // healed too.
            ally.Brain?.CurrentTask?.Cancel();
            if (Game.IsEventCenter())
                defence.Heal();
        }
    }

    /// <summary>The player leaves in the middle of a fight: analytics hear of a skipped attack.</summary>
    public void OnGameQuit()
    {
        // Preparing counts as a running fight, so quitting while the enemies still load is logged
        // as well.
        if (_state.Value is CombatState.None or CombatState.Finished)
            return;
        VelquarinAnalytics.Log(new EnemyAttackFinishedEvent(_combatData, null));
    }

    private void EndEvaluation()
    {
        _prepareEnemiesSub?.Dispose();
        _prepareEnemiesSub = null;
    }

    private void EndDefenderSubscriptions()
    {
        _hiredSub?.Dispose();
        _firedSub?.Dispose();
        _desertedSub?.Dispose();
        // Cleared so that completion and a later Deactivate can both run this.
        _hiredSub = _firedSub = _desertedSub = null;
    }

    /// <summary>
    /// An agent without defence stats, or one staged for destruction, counts as unable, so the
    /// evaluation does not wait for it.
    /// </summary>
    private static bool IsAbleToFight(IAgent agent) =>
        !agent.DisabledAndStagedForDestroy && agent.DefenceStats?.IsAbleToFight.CurrentValue == true;
}
