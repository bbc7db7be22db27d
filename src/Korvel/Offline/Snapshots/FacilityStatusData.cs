using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Offline.Simulators;

namespace Korvel.Offline.Snapshots;

/// <summary>A built facility as the time away sees it: what one use gives and how long it takes.</summary>
public sealed class FacilityStatusData(
    FacilityType type,
    NeedsInfo needsEffects,
    TrainedStatsInfo trainedStatsInfo,
    bool isAreaEffect,
    bool isInteractable,
    float time
)
{
    public FacilityType Type { get; } = type;
    public NeedsInfo NeedsEffects { get; } = needsEffects;
    public TrainedStatsInfo TrainedStatsInfo { get; } = trainedStatsInfo;
    public bool IsAreaEffect { get; } = isAreaEffect;
    public bool IsInteractable { get; } = isInteractable;
    public float Time { get; } = time;

    public NeedsInfo NeedsPerSecondEffect => Time == 0 ? default : NeedsEffects / Time;

    public TrainedStatsInfo TrainingPerSecondEffect => Time == 0 ? default : TrainedStatsInfo / Time;
}
