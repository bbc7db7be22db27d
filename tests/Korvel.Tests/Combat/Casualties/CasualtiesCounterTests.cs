/*
 * Checks how the casualties counter turns reported falls and health changes into a report of
 * injured, knocked out and killed. The tests tell the counter of each event by a direct call, with
 * Hit and HealFully changing a defender's real health first and then passing on the values before
 * and after. GetReport is read at the end, and Reset empties the counter between fights.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Combat.Casualties;
using Korvel.Tests.Agents;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Tests.Combat.Casualties;

public sealed class CasualtiesCounterTests : AgentWorld
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no counts carry over from one
    /// test to the next.
    /// </summary>
    private readonly CasualtiesCounter _counter = new();

    [Fact]
    public void A_defender_healed_back_to_full_before_the_end_is_not_a_casualty()
    {
        var hurt = Spawn(type: AgentType.Sergeant);
        var healed = Spawn(type: AgentType.Sergeant);

        Hit(hurt, 30);
        Hit(healed, 10);
        Hit(healed, 10);
        // Two wounds and one full heal must cancel out, so the single casualty left is the
        // defender hit for 30. Counting wounds without looking at the final health would list
        // both.
        HealFully(healed);

        var report = _counter.GetReport();
        var casualty = Assert.Single(report.Casualties);
        Assert.Equal(CasualtyType.Injured, casualty.CasualtyType);
        Assert.Equal(AgentType.Sergeant, casualty.AgentType);
    }

    [Fact]
    public void A_wounded_defender_who_falls_is_listed_once_as_knocked_out_and_later_changes_are_ignored()
    {
        var knockedOut = Spawn(type: AgentType.Sergeant);

        Hit(knockedOut, 30);
        // Outside the zombie event a defender falls alive, unable to fight.
        knockedOut.DefenceStats!.Kill();
        // The earlier hit has already listed this defender as injured, so the fall has to replace
        // that entry and not add a second one.
        _counter.ReportAllyFall(knockedOut);
        // A drop from 1 to 0.5 would normally mean a wound. After the fall it must neither add an
        // entry nor turn the knocked out defender back into an injured one.
        _counter.ReportAllyHealthChanged(knockedOut, new AIStatChange(Stat.CurrentHp, 1, 0.5f));

        var casualty = Assert.Single(_counter.GetReport().Casualties);
        Assert.Equal(CasualtyType.KnockedOut, casualty.CasualtyType);
    }

    [Fact]
    public void Each_fallen_enemy_counts_once()
    {
        var enemy = new Korvel.Agents.Enemies.EnemyController();

        _counter.ReportEnemyFall(enemy);
        // The same enemy object is reported twice, so the counter has to remember which enemies
        // fell and not just raise a number.
        _counter.ReportEnemyFall(enemy);

        Assert.Equal(1, _counter.GetReport().EnemiesKilled);
    }

    [Fact]
    public void A_fight_expected_counts_its_falls_and_wounds_without_making_garbage_and_a_reset_keeps_the_room()
    {
        var wave = Enumerable.Range(0, 40).Select(_ => new Korvel.Agents.Enemies.EnemyController()).ToArray();
        var defenders = Enumerable.Range(0, 12).Select(_ => Spawn(type: AgentType.Sergeant)).ToArray();
        // What the first count in the process makes, as the way agents are told apart, is not the fight's.
        var first = new CasualtiesCounter();
        first.ReportEnemyFall(wave[0]);
        first.ReportAllyHealthChanged(defenders[0], new AIStatChange(Stat.CurrentHp, 30, 20));
        // Room for 40 enemies and 12 defenders is made here, before the measuring starts, so that
        // growing the collections does not show up as garbage.
        _counter.ExpectEnemies(wave.Length);
        _counter.ExpectDefenders(defenders.Length);

        // The second round is the test of Reset: had it thrown the storage away, counting the same
        // wave again would allocate. The equal counts also show that the first round's entries are
        // gone.
        for (var fight = 0; fight < 2; fight++)
        {
            // Counts this thread's allocations alone, so work on other threads cannot disturb the
            // zero. The reports are read after the comparison, which keeps their own allocations
            // out of it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var enemy in wave)
                _counter.ReportEnemyFall(enemy);
            foreach (var defender in defenders)
                _counter.ReportAllyHealthChanged(defender, new AIStatChange(Stat.CurrentHp, 30, 20));
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(wave.Length, _counter.GetReport().EnemiesKilled);
            Assert.Equal(defenders.Length, _counter.GetReport().Casualties.Count);
            _counter.Reset();
        }
    }

    [Fact]
    public void Health_changes_of_an_enemy_or_of_another_stat_are_refused()
    {
        var ally = Spawn();
        var enemy = new Korvel.Agents.Enemies.EnemyController();

        var notAlly = Assert.Throws<ArgumentException>(() =>
            _counter.ReportAllyHealthChanged(enemy, new AIStatChange(Stat.CurrentHp, 10, 5))
        );
        var notHealth = Assert.Throws<ArgumentException>(() =>
            _counter.ReportAllyHealthChanged(ally, new AIStatChange(Stat.Speed, 10, 5))
        );

        // Only the start is compared, because ArgumentException adds the parameter name to the end
        // of its message when it has one.
        Assert.StartsWith("ally should be an ally agent", notAlly.Message);
        Assert.StartsWith("healthChange should be a health change", notHealth.Message);
    }

    private void Hit(BaseAgentController ally, float damage)
    {
        // Must be read before the damage, as the counter is given the old and the new health and
        // not the size of the hit.
        var before = ally.Stats!.Health.Current;
        ally.DefenceStats!.ReceiveDamage(damage, ignoreArmor: true);
        _counter.ReportAllyHealthChanged(ally, new AIStatChange(Stat.CurrentHp, before, ally.Stats.Health.Current));
    }

    private void HealFully(BaseAgentController ally)
    {
        var before = ally.Stats!.Health.Current;
        ally.DefenceStats!.Heal();
        _counter.ReportAllyHealthChanged(ally, new AIStatChange(Stat.CurrentHp, before, ally.Stats.Health.Current));
    }
}
