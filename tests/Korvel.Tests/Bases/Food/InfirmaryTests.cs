/*
 * Checks how the infirmary admits and heals recruits, on top of the world that the FoodWorld base
 * sets up. The constructor loads the infirmary and then listens for stat changes, so each test
 * starts with beds but has medics only if it makes them. Healing runs as two state machines on one
 * bed, the medic's and the patient's. The request pool is tested by itself, with beds from the
 * same infirmary.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Core.StateMachines;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Food;

public sealed class InfirmaryTests : FoodWorld
{
    /// <summary>
    /// Holds stat changes of whichever agent they concern, so a test has to filter by agent and
    /// clear the list before it counts.
    /// </summary>
    private readonly List<StatsChangedMessage> _heals = [];

    public InfirmaryTests()
    {
        LoadInfirmary();
        Game.MessageBroker!.Receive<StatsChangedMessage>().Subscribe(_heals.Add);
    }

    private InfirmaryBed Bed => Infirmary.Beds[0];

    [Fact]
    public void Without_medics_nobody_is_taken_in_even_with_free_beds()
    {
        var recruit = SpawnRecruit();
        // Half its health is missing.
        recruit.SetCurretHPDelta(50);

        Assert.Equal(2, Infirmary.Beds.Count);
        Assert.Single(Infirmary.SurgicalTables);
        Assert.True(Bed.CanAccomodatePatient());
        // The bed is free and the recruit is hurt, so the refusals here come from the lack of a
        // medic.
        Assert.False(Infirmary.CanAccomodatePatient(recruit));
        Assert.False(Infirmary.TrySaveBySurgeonTables(recruit));
        Assert.False(VisitInfirmaryTaskSource.HasToVisitInfirmary(recruit));
    }

    [Fact]
    public void A_bed_heals_its_patient_every_beat_of_the_medic_until_the_patient_is_whole_and_then_stops()
    {
        var (patient, medic) = (SpawnRecruit(), Medic());
        patient.SetCurretHPDelta(60);
        // The medic's total work stat shortens the bed's time, with one second as the floor.
        var beat = Math.Max(1f, BedTime - medic.Stats!.Work.Value.Total);
        Bed.Occupy(patient);
        SequenceSSM.CreateAndRun(Bed.TherapistState(medic, new TakeInfirmaryTreatmentTask(immediately: false)));
        // The medic must hold its slot before the patient's treatment starts, or the beats counted
        // below would not line up with the clock.
        StepUntil(() => Bed.interactionInfos[InfirmaryBed.MedicIndex].IsOccupied, maxSeconds: 5);
        _heals.Clear();

        SequenceSSM.CreateAndRun(Bed.PatientTreatmentState(patient));
        // The extra 0.2 seconds puts the check just after a beat and not on its edge. With 60
        // health missing the patient goes 40, 60, 80, 100, so one beat shows 60 and three beats
        // show 100.
        Advance(beat + 0.2);
        Assert.Equal(60, patient.Stats!.Health.Current, 0.01);
        Advance(2 * beat);

        Assert.Equal(100, patient.Stats.Health.Current, 0.01);
        var heals = _heals.Count(message => message.Agent == patient);
        // Three more beats must bring no further message, which shows that healing ends at full
        // health.
        Advance(3 * beat);
        Assert.Equal(heals, _heals.Count(message => message.Agent == patient));
        Assert.Equal(3, heals);
    }

    [Fact]
    public void The_infirmary_bonus_makes_a_bed_heal_more_but_raises_no_other_stat()
    {
        var effects = ServicesRegistry.Get<IActiveEffectsController>()!;
        var bonus = new InfirmaryEffectivenessIncreasePercents(50);
        effects.AddEffect(bonus);
        List<StatValue> values = [new(Stat.CurrentHp, BedHeal), new(Stat.Armor, 2)];

        // Changes the list in place: 50 percent turns the heal into 1.5 times its value, while the
        // armor stays 2.
        Bed.ApplyBonusEffects(values, SpawnRecruit());
        effects.RemoveEffect(bonus);

        Assert.Equal(BedHeal * 1.5f, values[0].Value, 0.01);
        Assert.Equal(2, values[1].Value, 0.01);
    }

    /// <summary>
    /// 10 - 12 gives -2, which the minimum lifts to 1, while 10 - 4 gives 6 and stays.
    /// </summary>
    [Theory]
    [InlineData(10f, 12f, 1f)]
    [InlineData(10f, 4f, 6f)]
    public void A_beat_is_the_beds_time_less_the_medics_work_but_never_under_a_second(
        float time,
        float work,
        float beat
    ) => Assert.Equal(beat, Math.Max(Korvel.Bases.Facilities.FacilityBehaviour.MinimalInteractionTime, time - work));

    [Fact]
    public void An_idle_medic_takes_the_first_request_at_once_and_the_second_waits_in_the_pool()
    {
        var medic = Medic();
        var pool = new MedicsTaskPool([medic]);
        var (first, second) = (SpawnRecruit(), SpawnRecruit());
        Infirmary.Beds[0].Occupy(first);
        Infirmary.Beds[1].Occupy(second);

        pool.RequestTreatment(new TakeInfirmaryTreatmentTask(false), Infirmary.Beds[0]);
        pool.RequestTreatment(new TakeInfirmaryTreatmentTask(false), Infirmary.Beds[1]);

        // The first request went straight into the idle medic's brain and never counts as pending,
        // so only the second is left in the pool.
        var treating = Assert.IsType<MedicTreatmentTask>(medic.Brain!.CurrentTask);
        Assert.Same(Infirmary.Beds[0], treating.Bed);
        Assert.Equal(1, pool.PendingCount);
        Assert.True(pool.NextTaskInfo(medic).HasTask);
        Assert.Same(
            Infirmary.Beds[1],
            Assert.IsType<MedicTreatmentTask>(pool.GetNextTask(medic, pool.NextTaskInfo(medic))).Bed
        );

        // The patient has gone: a medic sent away from an empty bed asks for nobody.
        Infirmary.Beds[0].FreeBed();
        pool.OnTaskCanceled(treating);
        // GetNextTask has already handed out the second request, so zero means that the cancelled
        // first one was not queued again.
        Assert.Equal(0, pool.PendingCount);
    }
}
