/*
 * Settles an attack by comparing two numbers. Simulate draws a wave sized by the defenders'
 * full-health power, then weighs its danger against their current-health power times a random luck
 * factor, which gives a defeat, a tie or a win. Wounds are written straight into the recruit
 * records passed in and the staff snapshot, so whatever reads those records next sees them. The
 * result, kills and event points travel in fields, which have to be set before LogResult reads
 * them.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Core.Extensions;
using Korvel.Offline.Logs;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Combat;

/// <summary>
/// An attack fought while the player is away, reckoned rather than fought: the defenders' power against a wave drawn
/// to match their full-health power, with luck on the defenders' side of the scale.
/// </summary>
public sealed class CombatSimulator : IRecruitsPhaseSimulator
{
    private const float CLOSE_ENOUGH = 0.01f;

    private readonly GuildsStatusData _stuffStatusData;
    private readonly CombatEquipmentData _combatEquipmentData;
    private readonly OfflineEnemyData _offlineEnemyData;
    private readonly OfflineCombatSettings _offlineCombatSettings;
    private readonly IOfflineLogger _offlineLogger;
    /// <summary>
    /// A set, because AssignDamage can strike the same unit several times and it should be listed
    /// once.
    /// </summary>
    private readonly HashSet<IDamagable> _woundedAllies = [];
    private readonly bool _isEvent;
    private CombatResult _combatResult;
    private int _alliesKilled;
    private int _enemiesKilled;
    private int _eventPoints;

    public CombatSimulator(
        GuildsStatusData stuffStatusData,
        CombatEquipmentData combatEquipmentData,
        OfflineEnemyData offlineEnemyData,
        OfflineCombatSettings offlineCombatSettings,
        IOfflineLogger offlineLogger,
        CenterStatusData centerStatusData
    )
    {
        _stuffStatusData = stuffStatusData;
        _combatEquipmentData = combatEquipmentData;
        _offlineEnemyData = offlineEnemyData;
        _offlineCombatSettings = offlineCombatSettings;
        _offlineLogger = offlineLogger;
        _isEvent = centerStatusData.CenterType == CenterType.ZombieEvent;
    }

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        _eventPoints = 0;
        _alliesKilled = 0;
        // Wounds do not shrink the wave: it is sized as if everyone were healthy, so a battered
        // base meets the same danger and is likelier to lose. With a full-health power of 100 and
        // a difficulty modifier of 0.9, the wave's budget is 90.
        var full = CalculatePlayerPower(recruitsData, countAsHealthy: true, includeDiffMod: true);
        if (full <= 0)
        {
            // Nobody could stand at the gate: the base is overrun, but nobody is there to be hurt.
            _combatResult = CombatResult.Defeat;
            _enemiesKilled = 0;
            LogResult();
            return;
        }
        var luck = Rng.Range(
            _offlineCombatSettings.MinPlayerPowerModifier,
            _offlineCombatSettings.MaxPlayerPowerModifier
        );
        // The difficulty modifier is left out here, since it would otherwise scale both sides and
        // cancel out. A current power of 80 with a luck of 1.1 gives 88, which beats a wave of
        // danger 85.
        var actual = CalculatePlayerPower(recruitsData, countAsHealthy: false, includeDiffMod: false) * luck;
        var (danger, count) = CalculateEnemiesPower(_offlineEnemyData, full);
        if (actual < danger)
        {
            _combatResult = CombatResult.Defeat;
            _enemiesKilled = Rng.Range(0, count);
            // The points were added up while the wave was drawn, so a defeat has to take them
            // back; a tie or a win keeps them.
            _eventPoints = 0;
            KillEveryone(recruitsData);
        }
        else
        {
            _enemiesKilled = count;
            // Only an even or higher defenders' power gets this far: 0.005 above the danger is a
            // tie, while 0.005 below it is already a defeat. A tie wounds like a defeat but counts
            // the whole wave as killed.
            if (MathF.Abs(actual - danger) < CLOSE_ENOUGH)
            {
                _combatResult = CombatResult.Tie;
                KillEveryone(recruitsData);
            }
            else
            {
                _combatResult = CombatResult.Win;
                AssignDamage(actual, danger, recruitsData);
            }
        }
        LogResult();
    }

    /// <summary>Boosted time brings no attacks.</summary>
    public void Skip(List<RecruitStatusData> recruitsData) { }

    /// <summary>
    /// Sums recruits, sergeants and sentinels; the dead and the deserted add 0. Simulate calls it
    /// twice, once for the wave's budget and once for the real strength.
    /// </summary>
    private float CalculatePlayerPower(List<RecruitStatusData> recruitsData, bool countAsHealthy, bool includeDiffMod)
    {
        var power = 0f;
        foreach (var recruit in recruitsData)
            power += CalculateRecruitPower(recruit, countAsHealthy);
        foreach (var sergeant in _stuffStatusData.SergeantsStatusData.Sergeants)
            power += CalculateStaffMemberPower(sergeant, countAsHealthy);
        foreach (var sentinel in _stuffStatusData.SentinelsStatusData.Sentinels)
            power += CalculateStaffMemberPower(sentinel, countAsHealthy);
        return includeDiffMod ? power * _offlineCombatSettings.CombatDifficultyModifier : power;
    }

    private float CalculateRecruitPower(RecruitStatusData recruitStatusData, bool countAsHealthy)
    {
        if (!recruitStatusData.IsAlive || recruitStatusData.HasDeserted)
            return 0;
        var equipment = _combatEquipmentData;
        // The arsenal's values are added to the recruit's own, attack time included, so a slower
        // average weapon lowers the rate of attack.
        return FighterPower(
            recruitStatusData.Power + equipment.Power,
            recruitStatusData.Perception + equipment.Perception,
            recruitStatusData.AttackTime + equipment.AttackTime,
            countAsHealthy ? recruitStatusData.MaxHP : recruitStatusData.CurrentHP,
            recruitStatusData.Armor + equipment.Armor
        );
    }

    /// <summary>Staff fight with their own gear; the arsenal is for the recruits.</summary>
    private float CalculateStaffMemberPower(StaffMemberStatusData staffMemberStatusData, bool countAsHealthy)
    {
        if (!staffMemberStatusData.IsAlive)
            return 0;
        return FighterPower(
            staffMemberStatusData.Power,
            staffMemberStatusData.Perception,
            staffMemberStatusData.AttackTime,
            countAsHealthy ? staffMemberStatusData.MaxHP : staffMemberStatusData.CurrentHP,
            staffMemberStatusData.Armor
        );
    }

    /// <summary>
    /// Multiplies the stats and raises the product to WMod for each fighter before the sum is
    /// taken, so merging two fighters into one would change the total. An attack time under 0.1
    /// counts as 0.1, which avoids a division by zero and caps the speed factor at 10. Armor 0
    /// gives a factor of 1.
    /// </summary>
    private float FighterPower(float power, float perception, float attackTime, float health, float armor) =>
        MathF.Pow(
            power
                * StatUtility.Accuracy(perception)
                * (1 / MathF.Max(attackTime, 0.1f))
                * health
                * MathF.Pow(_offlineCombatSettings.ArmMod, armor),
            _offlineCombatSettings.WMod
        );

    /// <summary>
    /// Spends the defenders' power as a budget on weighted draws until no entry fits. With a budget
    /// of 100 and dangers of 30 and 50, two draws of 50 give danger 100 and count 2, while three
    /// draws of 30 leave 10 unspent and give danger 90 and count 3.
    /// </summary>
    private (float danger, int count) CalculateEnemiesPower(OfflineEnemyData offlineEnemyData, float playerPower)
    {
        var table = offlineEnemyData.EnemyDatas;
        var danger = 0f;
        var count = 0;
        if (table.Any(enemy => enemy.Danger < playerPower))
        {
            var budget = playerPower;
            var affordable = new List<EnemyData>(table.Length);
            while (true)
            {
                // Refilled before each draw, because the budget has shrunk and dearer enemies may
                // no longer fit.
                affordable.Clear();
                foreach (var enemy in table)
                {
                    if (enemy.Danger <= budget)
                        affordable.Add(enemy);
                }
                if (affordable.Count == 0)
                    break;
                var picked = affordable.RandomElementByWeight(enemy => enemy.Weight);
                // An entry that cannot lower the budget would draw forever: the table is authored with positive
                // dangers and weights, and a broken one ends the wave here.
                if (picked.Danger <= 0 || picked.Weight <= 0)
                    break;
                count++;
                danger += picked.Danger;
                budget -= picked.Danger;
                if (_isEvent)
                    _eventPoints += picked.EventPoints;
            }
            return (danger, count);
        }
        // No entry is weaker than the defenders, so a single enemy comes, drawn without regard to
        // weight, with a danger at least equal to the budget.
        var single = table.RandomTypedElement();
        if (_isEvent)
            _eventPoints += single.EventPoints;
        return (single.Danger, 1);
    }

    /// <summary>A lost or tied fight leaves every recruit and sentinel at its last breath; the sergeants stand back.</summary>
    private void KillEveryone(List<RecruitStatusData> recruitStatusDatas)
    {
        foreach (var recruit in recruitStatusDatas)
        {
            // Without this check, recruits who are dead or gone would be given health again and
            // listed as wounded.
            if (!recruit.IsAlive || recruit.HasDeserted)
                continue;
            recruit.CurrentHP = 1;
            _woundedAllies.Add(recruit);
        }
        foreach (var sentinel in _stuffStatusData.SentinelsStatusData.Sentinels)
        {
            if (sentinel.IsAlive)
                sentinel.CurrentHP = 1;
        }
    }

    /// <summary>After a win the later blows hit harder than the first ones; sentinels are spared.</summary>
    private void AssignDamage(float playerPower, float enemiesPower, List<RecruitStatusData> recruitStatusDatas)
    {
        // Below 1 before the exponent, since a win means the defenders' power is the larger; with
        // a positive exponent, a closer fight costs more health.
        var ratio = MathF.Pow(enemiesPower / playerPower, _offlineCombatSettings.HPLostPercentModifier);
        var units = new List<IDamagable>();
        foreach (var recruit in recruitStatusDatas)
        {
            if (recruit.IsAlive && !recruit.HasDeserted)
                units.Add(recruit);
        }
        foreach (var sergeant in _stuffStatusData.SergeantsStatusData.Sergeants)
        {
            if (sergeant.IsAlive)
                units.Add(sergeant);
        }
        var total = 0f;
        foreach (var unit in units)
            total += unit.CurrentHP;
        // The cast drops the fraction: a modifier of 0.5 gives 2 blows for 5 units and none for a
        // single one, in which case the win costs no health.
        var instances = (int)(_offlineCombatSettings.DamageInstancesCountModifier * units.Count);
        if (instances <= 0 || units.Count == 0)
            return;
        // For a ratio of 0.5, a total health of 1000 and 4 blows, the base damage is 0.5 * 1000 *
        // 0.01 / 4 = 1.25. With a DamageInstanceModifier of 1 the scale is 2, so the blows deal
        // 1.25, 3.75, 6.25 and 8.75.
        var baseDamage = ratio * total * 0.01f / instances;
        var scale = instances * 0.5f + (1 - _offlineCombatSettings.DamageInstanceModifier);
        for (var i = 1; i <= instances; i++)
        {
            // Units stay in the list after a hit, so one may take several blows and another none.
            var unit = units.RandomTypedElement()!;
            unit.TakeDamage((i - 0.5f) * baseDamage * scale);
            _woundedAllies.Add(unit);
        }
    }

    private void LogResult() =>
        _offlineLogger.AddLog(
            new CombatResultLog(_combatResult, _enemiesKilled, _alliesKilled, _woundedAllies, _eventPoints)
        );
}
