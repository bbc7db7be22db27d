/*
 * Plays one course of treatment from wound to recovery. The infirmary is built at once, and the
 * test waits for a medic, wounds a sergeant and then only polls: nothing orders him to bed, so
 * reaching it depends on his own brain picking the task.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Bases;

/// <summary>The first base's infirmary in the running game: built, staffed by its medic, and healing a real sergeant.</summary>
public sealed class InfirmaryPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void A_hurt_sergeant_walks_to_a_bed_of_the_new_infirmary_and_the_medic_heals_him_whole()
    {
        _player.WaitForBase();
        var infirmary = Current.Infirmary!;
        Assert.True(infirmary.TryStartConstruction(engineersCount: 1));
        infirmary.ForceCompleteConstruction();
        var medics = Current.StaffController.MedicGuild!;
        _player.WaitUntil(() => medics is { IsActive: true, TotalStaffCount: > 0 }, "the medics", maxSeconds: 10);

        var sergeant = Current.StaffController.SergeantsGuild!.Staff[0];
        var health = sergeant.Stats!.Health;
        // The amount is taken off in proportion to his total: with a total of 100 the change is
        // -50.
        sergeant.ApplyStatsChanges([new StatValue(Stat.CurrentHp, -0.5f * health.Value.Total)]);

        _player.WaitUntil(
            () => sergeant.Brain!.CurrentTask is TakeInfirmaryTreatmentTask { IsTreatmentStarted: true },
            "the sergeant to lie in a bed with the medic beside him",
            maxSeconds: 120
        );
        // The bed is taken from the task while it still runs; once he is healed his current task
        // is another one, yet the bed must still be checked for being empty.
        var bed = ((TakeInfirmaryTreatmentTask)sergeant.Brain!.CurrentTask!).Bed!;
        Assert.Contains(bed, infirmary.Beds);
        Assert.Same(sergeant, bed.Patient);

        _player.WaitUntil(() => health.Current >= health.Value.Total, "the sergeant to be whole", maxSeconds: 300);
        _player.WaitUntil(() => !bed.HasPatient, "the bed to be free again", maxSeconds: 10);
        Assert.IsNotType<TakeInfirmaryTreatmentTask>(sergeant.Brain.CurrentTask);
        Assert.All(medics.Staff, medic => Assert.IsNotType<MedicTreatmentTask>(medic.Brain!.CurrentTask));
    }
}
