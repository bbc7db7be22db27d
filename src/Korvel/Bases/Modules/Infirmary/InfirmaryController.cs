/*
 * Chooses where each patient lies and passes requests for treatment to the medic guild. Built
 * facilities are sorted into ordinary beds and surgical tables, at preparation and again when one
 * reaches its first tier. An ordinary patient gets a random free bed; a recruit whom
 * TrySaveBySurgeonTables accepted gets a table instead. That promise is kept in a list until
 * SelectBed uses it up, so the check, the promise and the selection must all read the same list.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Modules;

/// <summary>Where the wounded are healed: they lie down in a free bed and the medics treat them there.</summary>
[TypeAlias(TypeAlias.InfirmaryController)]
public sealed class InfirmaryController : FacilitiesModuleController
{
    private const string NoFreeSurgicalTable = "_savedBySurgicalTables contains agent, but no free surgical table";

    private InfirmaryBehavior _infirmaryBehavior = null!;
    private MedicGuild _medicGuild = null!;
    /// <summary>
    /// Agents promised a table but not yet placed on one. Their tables still show as free, so
    /// anything that counts free tables must allow for this list.
    /// </summary>
    private readonly List<IAgent> _savedBySurgicalTables = [];
    private List<InfirmaryBed> _beds = [];
    private List<InfirmaryBed> _surgicalTables = [];

    public override TypeAlias TypeAlias => TypeAlias.InfirmaryController;

    public override ModuleType ModuleType => ModuleType.Infirmary;

    public override IReadOnlyList<IFacility> Facilities => _infirmaryBehavior?.Facilities ?? [];

    public MedicGuild MedicGuild => _medicGuild;

    public IReadOnlyList<InfirmaryBed> Beds => _beds;

    public IReadOnlyList<InfirmaryBed> SurgicalTables => _surgicalTables;

    public HangAroundBehaviour? HangAroundBehaviour { get; private set; }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _infirmaryBehavior = EntityBindingsUtility.GetRequiredExistingController<InfirmaryBehavior>(e);
        _medicGuild = EntityBindingsUtility.GetRequiredExistingController<MedicGuild>(e);
        HangAroundBehaviour = SceneObject?.Get<HangAroundBehaviour>();
    }

    protected override void PrepareModule()
    {
        HangAroundBehaviour?.Prepare();
        // Both lists start empty, so preparing the module again doesn't enter a bed twice.
        _beds = [];
        _surgicalTables = [];
        foreach (var facility in Facilities)
        {
            if (facility.IsBuilt)
                AddBuilt(facility);
        }
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        // Only a facility that has just reached its first tier is new; at later tiers it is in its
        // list already.
        if (facility.CurrentTier == FacilityBehaviour.FIRST_TIER_INDEX)
            AddBuilt(facility);
    }

    /// <summary>
    /// Changes nothing, so it may be asked repeatedly. Without medics the answer is no even if beds
    /// are free. For a promised patient a missing table is a broken promise, and throws instead of
    /// returning false.
    /// </summary>
    public bool CanAccomodatePatient(IAgent patient)
    {
        if (!IsBuilt || _medicGuild.TotalStaffCount == 0)
            return false;
        if (_savedBySurgicalTables.Contains(patient))
            return _surgicalTables.Exists(static table => table.CanAccomodatePatient())
                ? true
                : throw new InvalidOperationException(NoFreeSurgicalTable);
        return _beds.Exists(static bed => bed.CanAccomodatePatient());
    }

    /// <summary>
    /// Returns null only when an ordinary patient finds no free bed. It doesn't occupy the bed; the
    /// caller does that through the bed's occupy states.
    /// </summary>
    public InfirmaryBed? SelectBed(IAgent patient)
    {
        // Remove both tests for the promise and uses it up, so a second call for the same patient
        // would look among the ordinary beds.
        if (!_savedBySurgicalTables.Remove(patient))
        {
            var free = _beds.FindAll(static bed => bed.CanAccomodatePatient());
            return free.Count == 0 ? null : free[Rng.Range(0, free.Count)];
        }
        return _surgicalTables.Find(static table => table.CanAccomodatePatient())
            ?? throw new InvalidOperationException(NoFreeSurgicalTable);
    }

    /// <summary>
    /// Throws when no bed is free, so CanAccomodatePatient should be asked first.
    /// </summary>
    public IStackState AccomodatePatient(IAgent patient)
    {
        patient.CurrentModule = this;
        return (SelectBed(patient) ?? throw new InvalidOperationException("Нет свободных коек")).PatientOccupyState(
            patient
        );
    }

    public IStackState AccomodatePatientImmediately(IAgent patient)
    {
        patient.CurrentModule = this;
        return (
            SelectBed(patient) ?? throw new InvalidOperationException("Нет свободных коек")
        ).PatientOccupyStateImmediately(patient);
    }

    /// <summary>Promises a recruit carried in from a fight a surgical table, while enough are free for every promise.</summary>
    public bool TrySaveBySurgeonTables(IAgent agent)
    {
        if (agent is not RecruitController || _medicGuild.TotalStaffCount == 0)
            return false;
        // Counts tables nobody lies on, including those already promised.
        var free = _surgicalTables.Count(static table => table.IsBuilt && table.CanAccomodatePatient());
        // With 2 free tables and 1 promise, 2 < 2 is false and the agent is accepted; with 2
        // promises, 2 < 3 refuses the next one.
        if (free < _savedBySurgicalTables.Count + 1)
            return false;
        _savedBySurgicalTables.Add(agent);
        return true;
    }

    public void RequestTreatment(TakeInfirmaryTreatmentTask task, InfirmaryBed bed) =>
        _medicGuild.RequestTreatment(task, bed);

    public void OnBedFree(InfirmaryBed bed, bool afterUsage) { }

    private void AddBuilt(IFacility facility)
    {
        switch (facility)
        {
            // A SurgicalTable is also an InfirmaryBed, so its case has to come first. Facilities
            // of other kinds are in neither list.
            case SurgicalTable table:
                _surgicalTables.Add(table);
                break;
            case InfirmaryBed bed:
                _beds.Add(bed);
                break;
        }
    }
}
