using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Core.Types;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Sergeants;

/// <summary>
/// An officer of the base: he signs recruits in, drills them at the training facilities, sleeps in his office room,
/// which makes him stronger, and patrols the base when there is nothing else to do.
/// </summary>
[TypeAlias(TypeAlias.SergeantController)]
public class SergeantController : BaseAgentController
{
    public const string BONUS_FROM_PERSONAL_OFFICE_ROOM = "bonus_from_personal_office_room";
    public const string BONUS_TO_ARMOR_FROM_EFFECTS_CONTROLLER = "bonus_to_armor_from_effects_controller";
    public const ModifierType TERM = ModifierType.Term;

    private IDisposable? _roomUpgradeSubscription;
    private IDisposable? _aliveSubscription;

    public override TypeAlias TypeAlias => TypeAlias.SergeantController;

    public override AgentType AgentType => AgentType.Sergeant;

    /// <summary>The drill station bound to him for good; none when he has none.</summary>
    public TrainingFacility? ManagedTraining { get; private set; }

    /// <summary>His room in the office; none until the office has a room for every sergeant.</summary>
    public OfficeRoomFacility? OfficeRoom { get; private set; }

    /// <summary>Free to be bound to a drill station: alive, and bound to none.</summary>
    public bool IsCanManagedTraining => ManagedTraining is null && DefenceStats?.IsAlive.CurrentValue != false;

    public override AgentObserveController? AgentObserveController { get; set; }

    public override Task<bool> Initialize()
    {
        AgentObserveController = new OfficerObserveController(this);
        return base.Initialize();
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        _aliveSubscription = DefenceStats
            ?.IsAlive.Where(static alive => !alive)
            .Subscribe(this, static (_, sergeant) => sergeant.RemoveTrainingFacility());
    }

    public override void Disable()
    {
        base.Disable();
        _aliveSubscription?.Dispose();
        _aliveSubscription = null;
        _roomUpgradeSubscription?.Dispose();
        _roomUpgradeSubscription = null;
    }

    /// <summary>Armor that global effects grant officers follows the effect from now on.</summary>
    protected override void OnAfterStatsControllerCreated()
    {
        base.OnAfterStatsControllerCreated();
        if (ServicesRegistry.Get<IActiveEffectsController>() is { } effects)
            StatsEditor!.ReplaceStatModifier(
                Stat.Armor,
                effects.GetEffect<OfficersArmorIncreaseFlat>(),
                BONUS_TO_ARMOR_FROM_EFFECTS_CONTROLLER
            );
    }

    public void AssignRoom(OfficeRoomFacility room)
    {
        OfficeRoom = room;
        _roomUpgradeSubscription?.Dispose();
        _roomUpgradeSubscription = (room.Module as OfficeController)?.OnOfficeRoomUpgraded.Subscribe(
            this,
            static (upgraded, sergeant) => sergeant.OnOfficeRoomUpgraded(upgraded)
        );
        ReplaceRoomStatBonuses();
    }

    /// <summary>The bonuses of his own room's current tier, in place of those of the room he had before.</summary>
    public void ReplaceRoomStatBonuses()
    {
        if (OfficeRoom is not { } room || StatsEditor is not { } editor)
            return;
        var tier = room.CurrentTierInfo;
        editor.ReplaceStatModifier(Stat.Power, TERM, tier.power, BONUS_FROM_PERSONAL_OFFICE_ROOM);
        editor.ReplaceStatModifier(Stat.Speed, TERM, tier.speed, BONUS_FROM_PERSONAL_OFFICE_ROOM);
        editor.ReplaceStatModifier(Stat.Armor, TERM, tier.armor, BONUS_FROM_PERSONAL_OFFICE_ROOM);
        editor.ReplaceStatModifier(Stat.Perception, TERM, tier.perception, BONUS_FROM_PERSONAL_OFFICE_ROOM);
        editor.ReplaceStatModifier(Stat.MaxHp, TERM, tier.maxHp, BONUS_FROM_PERSONAL_OFFICE_ROOM);
        editor.ReplaceStatModifier(Stat.Work, TERM, tier.work, BONUS_FROM_PERSONAL_OFFICE_ROOM);
    }

    /// <summary>Binds the station to him and switches it on; false when he already manages one.</summary>
    public bool AssignTrainingFacility(TrainingFacility facility)
    {
        if (ManagedTraining is not null)
            return false;
        ManagedTraining = facility;
        facility.Activate();
        return true;
    }

    /// <summary>Switches his station off, which also sends away its recruits, and unbinds it.</summary>
    public void RemoveTrainingFacility()
    {
        if (ManagedTraining is not { } facility)
            return;
        // Unbound first: switching the station off dismisses him, which comes back here.
        ManagedTraining = null;
        facility.Deactivate();
    }

    private void OnOfficeRoomUpgraded(OfficeRoomFacility room)
    {
        if (room == OfficeRoom)
            ReplaceRoomStatBonuses();
    }
}
