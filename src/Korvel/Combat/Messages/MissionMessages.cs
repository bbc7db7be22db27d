using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>
/// A mission of the map reached its goal. <see cref="totalMissionsCompleted"/> is the base's finished count after it;
/// <see cref="IsAllMissionsAreFinished"/> tells whether it was the map's last.
/// </summary>
public sealed class MissionFinishedMessage(
    bool isAllMissionsAreFinished,
    int totalMissionsCompleted,
    CenterType centerType,
    Mission finishedMission
) : IMessage
{
    public bool IsAllMissionsAreFinished { get; } = isAllMissionsAreFinished;
    public readonly int totalMissionsCompleted = totalMissionsCompleted;
    public readonly CenterType centerType = centerType;
    public Mission FinishedMission { get; } = finishedMission;
}

/// <summary>The reward of a mission was taken.</summary>
public sealed class MissionRewardTakenMessage(MissionReward reward) : IMessage
{
    public MissionReward Reward { get; } = reward;
}

/// <summary>A locked base became reachable.</summary>
public sealed class CenterUnlockedMessage(CenterType centerType) : IMessage
{
    public CenterType CenterType { get; } = centerType;
}
