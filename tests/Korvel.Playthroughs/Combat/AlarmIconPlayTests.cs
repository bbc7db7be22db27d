/*
 * Forces an attack on the first base and follows the alert icons over its recruits and sergeants
 * through one death. Alarmed reads an agent's icon; the test lists those alarmed once, kills the
 * first of them, and compares him with the rest before and after the icon's time runs out.
 */
using Korvel.Agents.Model;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Combat;

/// <summary>The alarm over the base's people when an attack turns hot, in the first base.</summary>
public sealed class AlarmIconPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static bool Alarmed(BaseAgentController agent) => agent.AgentStatusEffect!.AlertIcon.IsActive;

    [Fact]
    public void A_defender_who_falls_loses_his_alarm_at_once_while_those_standing_keep_theirs_for_its_while()
    {
        _player.WaitForBase();
        _player.WaitUntil(
            () => Game.CurrentCenter!.RecruitFellowship.Recruits.Count >= 2,
            "two recruits at the base",
            maxSeconds: 300
        );
        Assert.DoesNotContain(Game.CurrentCenter!.RecruitFellowship.Recruits, Alarmed);
        var combat = Game.CurrentCenter.CombatController!;
        // Two finished missions switch this base's attacks on, and the forced start then spares
        // the wait for the cooldown.
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.TryStartCombat(forceStart: true));
        _player.WaitUntil(() => combat.IsCombatInActivePhase.Value, "the fight", maxSeconds: 120);
        _player.Wait(0.5);
        var people = Game
            .CurrentCenter.RecruitFellowship.Recruits.Concat(Game.CurrentCenter.StaffController.SergeantsGuild!.Staff)
            .ToList();
        var alarmed = people.Where(Alarmed).ToList();
        Assert.True(alarmed.Count >= 2, $"{alarmed.Count} of {people.Count} show the alarm");

        var fallen = alarmed[0];
        fallen.DefenceStats!.Kill();
        _player.Wait(0.1);
        Assert.False(Alarmed(fallen));
        // Anyone else put down in the meantime is left out, since a fallen defender's icon goes
        // too.
        Assert.All(alarmed.Skip(1).Where(agent => agent.DefenceStats!.IsAbleToFight.CurrentValue), agent =>
            Assert.True(Alarmed(agent))
        );

        // The alarm's while ends for those standing too, and the fallen one's stays down.
        _player.Wait(Korvel.Content.Agents.Indicators.AlertSeconds);
        Assert.DoesNotContain(people, Alarmed);
    }
}
