/*
 * Turns growth in a recruit's base stats into ranks and publishes the progress for others to
 * watch. The rank itself lives in the entity's RecruitStatus, and CurrentRank mirrors it, so both
 * must be written together. SetEntity, Initialize and Activate have to run in that order, since
 * each uses what the one before has set. From then on a stat change leads through OnStatChanged to
 * new progress figures and, when the threshold is reached, to RankUp.
 */
using Korvel.Agents.NewStats;
using Korvel.Agents.Statuses;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using AgentStatValue = Korvel.Agents.Stats.StatValue;
using NewStatChange = Korvel.Agents.NewStats.StatChange;

namespace Korvel.Recruits.Ranks;

/// <summary>Promotes a recruit whenever its training points reach the threshold of its rank.</summary>
[TypeAlias(TypeAlias.RecruitRankController)]
public class RecruitRankController : EntityController
{
    private readonly CompositeDisposable _statSubscriptions = new();
    private RecruitStatus _status = null!;
    private RecruitController _recruit = null!;
    private RankSettings _rankSettings = null!;

    public override TypeAlias TypeAlias => TypeAlias.RecruitRankController;

    public int MaxRank { get; private set; }

    public ReactiveProperty<int> CurrentRank { get; } = new();

    public ReactiveProperty<float> NextRankProgress { get; } = new();

    /// <summary>The points needed to leave the current rank.</summary>
    public ReactiveProperty<float> NextRankStatSum { get; } = new();

    /// <summary>The recruit's points, each stat counted whole.</summary>
    public ReactiveProperty<float> CurrentRankStatSum { get; } = new();

    public bool IsMaxRank => _status.rank >= MaxRank;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // An entity without a status gets one here, so the rank can be read from this point on.
        _status = entity.GetOrAddComponent<RecruitStatus>();
    }

    public override Task<bool> Initialize()
    {
        _recruit = EntityBindingsUtility.RequiredMainController<RecruitController>(e);
        _rankSettings = CurrentCenter().RankSettings;
        return base.Initialize();
    }

    public void Activate()
    {
        // MaxRank is 0 until this line, so SetRank must come after Activate: before it, a rank of
        // 3 would be cut to 0.
        MaxRank = CurrentCenter().RankSettings.maxRankForCenter;
        CurrentRank.Value = _status.rank;
        var stats = _recruit.Stats ?? throw new InvalidOperationException($"{_recruit} has no stats yet.");
        // Clear drops the subscriptions of an earlier Activate but leaves the collection usable;
        // without it a second call would handle each change twice.
        _statSubscriptions.Clear();
        foreach (var stat in (ReadOnlySpan<IReadOnlyStat>)[stats.Health, stats.Power, stats.Speed, stats.Perception])
            _statSubscriptions.Add(
                stat.OnChanged.Subscribe(this, static (change, ranks) => ranks.OnStatChanged(change))
            );
        UpdateNextRankProgress();
    }

    public override void Disable()
    {
        _statSubscriptions.Dispose();
        base.Disable();
    }

    /// <summary>For unpacked recruits; one from a base with a higher top rank comes down to this base's top.</summary>
    public void SetRank(int rank)
    {
        _status.rank = Math.Min(rank, MaxRank);
        CurrentRank.Value = _status.rank;
        UpdateNextRankProgress();
    }

    /// <summary>A developer shortcut: exactly enough power to reach the next rank.</summary>
    public void Test_RankUp()
    {
        if (IsMaxRank)
            return;
        // The extra 1 carries the sum past the threshold: with a threshold of 25 and a sum of 16,
        // missing is 10 and the sum becomes 26. No rank is set here; that is left to
        // OnStatChanged.
        var missing = _rankSettings.Threshold(_status.rank) - _recruit.CalculateTrainableStatsSum() + 1;
        _recruit.ApplyTraining([new AgentStatValue(Korvel.Agents.Stats.Stat.Power, missing)]);
    }

    private void OnStatChanged(NewStatChange change)
    {
        // Only the base value counts as training, so a change that leaves it the same, such as a
        // temporary bonus, moves neither progress nor rank.
        if (MathX.Approximately(change.Before.Base, change.After.Base))
            return;
        UpdateNextRankProgress();
        if (CheckCanRankUp())
            RankUp();
    }

    /// <summary>
    /// Reaching the threshold exactly is enough. A rank without data has int.MaxValue as its
    /// threshold, which keeps the recruit where it is.
    /// </summary>
    private bool CheckCanRankUp() =>
        _status.rank < MaxRank && _recruit.CalculateTrainableStatsSum() >= _rankSettings.Threshold(_status.rank);

    /// <summary>
    /// One call raises the rank by one, however far the points are past the threshold. Progress is
    /// refreshed before CurrentRank changes, so its subscribers already find the figures of the new
    /// rank, and the message goes out last.
    /// </summary>
    private void RankUp()
    {
        _status.rank++;
        UpdateNextRankProgress();
        CurrentRank.Value = _status.rank;
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new RecruitRankedUpMessage(_status.rank, _recruit)
        );
    }

    private void UpdateNextRankProgress()
    {
        var rank = _status.rank;
        if (rank >= MaxRank)
        {
            // At the top there is no next threshold: the bar is full, and the two sums keep their
            // last values.
            NextRankProgress.Value = 1;
            return;
        }
        float threshold = _rankSettings.Threshold(rank);
        NextRankStatSum.Value = threshold;
        CurrentRankStatSum.Value = _recruit.CalculateIntTrainableStatsSum();
        // Progress runs from the previous rank's threshold to this one's. With thresholds of 10
        // for rank 0 and 25 for rank 1, a rank 1 recruit with 16 points is at (16 - 10) / (25 -
        // 10) = 0.4. The clamp covers a recruit whose points lie outside its rank's span.
        float low = rank == 0 ? 0 : _rankSettings.Threshold(rank - 1);
        NextRankProgress.Value = Math.Clamp((_recruit.CalculateTrainableStatsSum() - low) / (threshold - low), 0, 1);
    }

    private static Bases.Centers.CenterController CurrentCenter() =>
        Game.CurrentCenter ?? throw new InvalidOperationException("Recruits rank up only in a loaded base.");
}
