using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Offline.Snapshots;
using Korvel.Offline.Spawning;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>
/// Works out the time the player was away from a base seen before, hands the staff their health back and, when
/// recruits arrived meanwhile, gives way to their spawning.
/// </summary>
public class SimulateOffline(bool isFirstLoad, bool isCenterSwitch) : InstantState
{
    private readonly bool _isFirstLoad = isFirstLoad;
    private readonly bool _isCenterSwitch = isCenterSwitch;

    /// <summary>What the calculation hands back to be applied once it is over.</summary>
    public sealed class OfflineChanges
    {
        public List<RecruitStatusData> RecruitsToGenerate { get; set; } = [];
        public SergeantsStatusData SergeantsData { get; set; } = new();
        public MechanicStatusData MechanicsData { get; set; } = new();
        public SentinelsStatusData SentinelsData { get; set; } = new();
    }

    public override void Enter(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded to simulate.");
        if (_isFirstLoad || !center.Settings.SimulateOffline || center.OfflineController is not { } offline)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        var changes = new OfflineChanges();
        if (!offline.TryCalculateOffline(_isCenterSwitch, changes))
        {
            stateMachine.StateCompleted(this);
            return;
        }

        var staff = center.StaffController;
        staff.SergeantsGuild?.UpdateDataFromOffline(MissingHealth(changes.SergeantsData.Sergeants, aliveOnly: true));
        // The wounded mechanics and sentinels are healed only where a built infirmary could have taken them in.
        if (center.Infirmary?.CurrentState == ModuleState.Built)
        {
            staff.MechanicGuild?.UpdateDataFromOffline(
                MissingHealth(changes.MechanicsData.Mechanics, aliveOnly: false)
            );
            staff.SentinelGuild?.UpdateDataFromOffline(MissingHealth(changes.SentinelsData.Sentinels, aliveOnly: true));
        }

        if (changes.RecruitsToGenerate.Count > 0)
            stateMachine.ReplaceState(new InitOfflineGeneratedRecruitsState(changes.RecruitsToGenerate));
        else
            stateMachine.StateCompleted(this);
    }

    private static List<float> MissingHealth(List<StaffMemberStatusData> members, bool aliveOnly)
    {
        var missing = new List<float>(members.Count);
        foreach (var member in members)
        {
            if (!aliveOnly || member.IsAlive)
                missing.Add(member.MaxHP - member.CurrentHP);
        }
        return missing;
    }
}
