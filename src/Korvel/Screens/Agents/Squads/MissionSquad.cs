using Korvel.Agents.Model;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents.MissionList;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// A party being formed: the transports on offer, the one chosen, the recruits picked for its seats and whether the
/// seats are taken. The screen that forms it owns it and hands it to its widgets.
/// </summary>
public sealed class MissionSquad : IDisposable
{
    private readonly ReactiveProperty<IReadOnlyList<TransportInfo>> _availableTransports = new([]);
    private readonly ReactiveProperty<HashSet<RecruitInfo>> _selectedRecruits = new([]);
    private readonly ReactiveProperty<int> _selectedTransportIndex = new(-1);
    private readonly ReactiveProperty<MissionInfo?> _missionInfo = new(null);
    private readonly ReactiveProperty<bool> _full = new(true);
    private readonly IDisposable _sub;

    public MissionSquad(IReadOnlyReactiveList<BaseAgentController> availableRecruits)
    {
        AvailableRecruits = availableRecruits;
        _sub = availableRecruits.CountChanged.Subscribe(this, static (_, squad) => squad.UpdateSelected());
        Reset();
    }

    public IReadOnlyReactiveList<BaseAgentController> AvailableRecruits { get; }

    public ReadOnlyReactiveProperty<IReadOnlyList<TransportInfo>> AvailableTransports => _availableTransports;

    /// <summary>Re-published after every change, so the same set object arrives again.</summary>
    public ReadOnlyReactiveProperty<HashSet<RecruitInfo>> SelectedRecruits => _selectedRecruits;

    /// <summary>An index into <see cref="AvailableTransports"/>, or -1 while none is chosen.</summary>
    public ReadOnlyReactiveProperty<int> SelectedTransportIndex => _selectedTransportIndex;

    public ReadOnlyReactiveProperty<MissionInfo?> MissionInfo => _missionInfo;

    /// <summary>No seat is left: none is chosen, or the picked recruits take them all.</summary>
    public ReadOnlyReactiveProperty<bool> Full => _full;

    /// <summary>The transport chosen, or none.</summary>
    public TransportInfo? SelectedTransport =>
        _selectedTransportIndex.Value is var index && index >= 0 && index < _availableTransports.Value.Count
            ? _availableTransports.Value[index]
            : null;

    public void Reset()
    {
        _selectedTransportIndex.Value = -1;
        _selectedRecruits.Value.Clear();
        _selectedRecruits.OnNext(_selectedRecruits.Value);
        _availableTransports.OnNext([]);
        UpdateFull();
    }

    public void SetAvailableTransports(IReadOnlyList<TransportInfo> transports) =>
        _availableTransports.OnNext(transports);

    public void SetMissionInfo(MissionInfo? info) => _missionInfo.Value = info;

    /// <summary>Choosing a transport, even the same one again, empties its seats.</summary>
    public void SetSelectedTransport(int index)
    {
        _selectedTransportIndex.Value = index;
        _selectedRecruits.Value.Clear();
        _selectedRecruits.OnNext(_selectedRecruits.Value);
        UpdateFull();
    }

    /// <summary>Takes the recruit aboard while a seat is free; false when full, none is chosen or already aboard.</summary>
    public bool TryAdd(RecruitInfo recruitInfo)
    {
        if (SelectedTransport is not { } transport || _selectedRecruits.Value.Count >= transport.Seats)
            return false;
        if (!_selectedRecruits.Value.Add(recruitInfo))
            return false;
        _selectedRecruits.OnNext(_selectedRecruits.Value);
        UpdateFull();
        return true;
    }

    public bool TryRemove(RecruitInfo recruitInfo)
    {
        if (!_selectedRecruits.Value.Remove(recruitInfo))
            return false;
        _selectedRecruits.OnNext(_selectedRecruits.Value);
        _full.Value = false;
        return true;
    }

    /// <summary>The picked recruits' base values of the goal's stat, summed and cut to whole units.</summary>
    public float GetProgress(GoalSubstance goalSubstance)
    {
        var sum = 0f;
        foreach (var recruit in _selectedRecruits.Value)
        {
            var stats = recruit.GetElement<MissionRelevantStats>()?.Content;
            if (stats is null)
                continue;
            sum += goalSubstance switch
            {
                GoalSubstance.Power => stats.Power.CurrentValue,
                GoalSubstance.Health => stats.Health.CurrentValue,
                GoalSubstance.Speed => stats.Speed.CurrentValue,
                GoalSubstance.Perception => stats.Perception.CurrentValue,
                _ => throw new NotImplementedException($"No mission goal is counted in {goalSubstance}."),
            };
        }
        return MathF.Truncate(sum);
    }

    /// <summary>The available recruits that the records stand for, in the base's order.</summary>
    public List<RecruitController> GetRecruits(IReadOnlyCollection<RecruitInfo> recruits)
    {
        var picked = new List<RecruitController>();
        foreach (var agent in AvailableRecruits)
            if (agent is RecruitController recruit && recruits.Contains(RecruitInfo.KeyOf(recruit)))
                picked.Add(recruit);
        return picked;
    }

    public void Dispose()
    {
        _sub.Dispose();
        _availableTransports.Dispose();
        _selectedRecruits.Dispose();
        _selectedTransportIndex.Dispose();
        _missionInfo.Dispose();
        _full.Dispose();
    }

    /// <summary>Drops the picked recruits who left the base (deserted, or went elsewhere).</summary>
    private void UpdateSelected()
    {
        var present = new HashSet<int>();
        foreach (var agent in AvailableRecruits)
            present.Add(agent.GetHashCode());
        _selectedRecruits.Value.RemoveWhere(recruit => !present.Contains(recruit.RecruitControllerHash));
        _selectedRecruits.OnNext(_selectedRecruits.Value);
        UpdateFull();
    }

    private void UpdateFull() =>
        _full.Value = SelectedTransport is not { } transport || _selectedRecruits.Value.Count == transport.Seats;
}
