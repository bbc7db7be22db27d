/*
 * Shows one mission through five optional state views, with at most one chosen at a time.
 * Initialize binds the mission and its grid position; UpdateState then reads the mission afresh on
 * each call, so it must be called again after the mission or HasFinishedNeighbour changes.
 */
using Korvel.Combat.MissionMaps;

namespace Korvel.Screens.Agents;

/// <summary>A mission's hex. Revealed once it touches the start or a finished mission; hidden ones only hint.</summary>
public sealed class MissionHex : MapHex
{
    public RegularHiddenMissionHexState? _regularHiddenHexState;
    public SpecialHiddenMissionHexState? _specialHiddenHexState;
    public RewardTakenHexState? _rewardTakenHexState;
    public RewardReadyHexState? _rewardReadyHexState;
    public InProgressHexState? _inProgressHexState;

    public Mission? Mission { get; private set; }

    public bool IsUnlocked => HasFinishedNeighbour;

    public void Initialize(Mission mission)
    {
        Mission = mission;
        SetPosition(mission.Status.Position.X, mission.Status.Position.Y);
    }

    public override void OnPointerClick(PointerEvent pointer) => PlayAndPublish();

    public override void Show()
    {
        Unselect();
        UpdateState();
    }

    public override void UpdateState()
    {
        // All are hidden before the mission check, so a hex without a mission keeps no earlier
        // state.
        _regularHiddenHexState?.Hide();
        _specialHiddenHexState?.Hide();
        _rewardTakenHexState?.Hide();
        _rewardReadyHexState?.Hide();
        _inProgressHexState?.Hide();
        if (Mission is not { } mission)
            return;
        // Reward taken is tested before finished, so a collected reward is not offered again.
        // Without a finished neighbour only IsSpecial counts.
        var state = HasFinishedNeighbour
            ? mission.IsRewardTaken
                ? _rewardTakenHexState
                : mission.IsFinished
                    ? (MissionMapHexState?)_rewardReadyHexState
                    : _inProgressHexState
            : mission.IsSpecial
                ? _specialHiddenHexState
                : _regularHiddenHexState;
        state?.Show(mission);
    }
}
