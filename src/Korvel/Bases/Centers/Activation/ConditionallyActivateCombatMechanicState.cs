using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Bases.Centers;

/// <summary>
/// Switches the base's attacks on once the session is in play. The first base waits until the player has finished
/// two missions, unless its attacks ran before.
/// </summary>
public sealed class ConditionallyActivateCombatMechanicState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    public const int MissionsCompletedRequired = 2;

    private readonly bool _isFirstLoad = isFirstLoad;

    public bool IsFirstLoadOfCenter => _isFirstLoad;

    protected override void OnEntered(CenterController center)
    {
        if (center.CombatController is not { } combat || Game.GameInstanceController is not { } instance)
            return;
        var unload = Game.OnFirstUnload;
        instance
            .OnSessionState(SessionState.InGame, notifyCurrent: true)
            .Take(1)
            .TakeUntil(unload)
            .Subscribe(_ =>
            {
                if (
                    center.CenterType != CenterType.Center1
                    || combat.HasBeenActivatedBefore
                    || combat.FinishedMissions.CurrentValue >= MissionsCompletedRequired
                )
                {
                    combat.Activate();
                    return;
                }
                combat
                    .FinishedMissions.Where(static count => count >= MissionsCompletedRequired)
                    .Take(1)
                    .TakeUntil(unload)
                    .Subscribe(_ => combat.Activate());
            });
    }
}
