/*
 * Plays a recruit's trained stats as popups and then moves his rank bar to its new place.
 * InitializeRankController must bind a rank first, OnAddStatsChanged queues a batch, and
 * OnShowStatsChanged sets both bars and starts the popups. When these complete, FillStep picks a
 * plain fill or a fill through a new rank, and Step moves the front bar each frame.
 * ReleaseRankController unbinds the recruit.
 */
using Korvel.Agents.Stats;
using Korvel.Recruits.Ranks;
using Korvel.Screens.Hud;
using Korvel.Ui.Playables;
using Korvel.Ui.Progress;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// Popups of a recruit's trained stats over a two-layer rank bar: the back bar shows where the progress is going and
/// the front bar runs after it, filling up and starting afresh when he rises a rank.
/// </summary>
public sealed class RecruitStatsStatusEffect : StatsEffectContainer, IBubbleRectable
{
    public SceneObject? progressBar;
    public Image? rankImage;
    public StretchProgressBar? futureProgress;
    public StretchProgressBar? currentProgress;
    public RecruitRankUIConfig? rankConfig;

    /// <summary>Bar fraction per second.</summary>
    public float progressSpeed = 0.5f;
    public Image? progressBarImage;
    public Sprite? usuallyProgressBarSprite;
    public Sprite? maxProgressBarSprite;
    public SceneObject? _maxText;

    private static readonly Stat[] _statsPattern =
    [
        Stat.MaxHp,
        Stat.Power,
        Stat.Speed,
        Stat.Attention,
        Stat.Armor,
        Stat.Work,
    ];

    private readonly Queue<StatChange> _addedStats = new();
    private RecruitRankController? _rankController;
    /// <summary>
    /// The sum of After minus Before over the batch, used to put the front bar back where it stood
    /// before the training.
    /// </summary>
    private float _totalDelta;
    /// <summary>
    /// Set by OnRank when the rank changes and spent by DoFillOneRank. Being a flag, it gives one
    /// full fill per showing, however many ranks were gained.
    /// </summary>
    private bool _fillRank;
    private IDisposable? _disposable;
    private IDisposable? _rankSubscription;
    private int _lastLevel;
    private float _moving;
    private float _target;
    private Action? _followUp;

    public RectTransform? BubbleRect => rankImage?.RectTransform;

    public override bool IsFree => _addedStats.Count == 0;

    protected override void OnCreated()
    {
        _maxText?.SetActive(false);
        progressBar?.SetActive(false);
    }

    public void SetBarActive(bool active) => progressBar?.SetActive(active);

    public void InitializeRankController(RecruitRankController rankController)
    {
        _rankController = rankController;
        UpdateRankIcon();
        // Set before subscribing, because the property delivers its current rank at once and
        // OnRank must not take that for a rise.
        _lastLevel = rankController.CurrentRank.Value;
        _rankSubscription?.Dispose();
        _rankSubscription = null;
        if (rankController.IsMaxRank)
        {
            // CheckToGetMaxRank wants a full front bar as well as the top rank, so the bar is
            // filled here.
            currentProgress?.SetValue(1);
            return;
        }
        _rankSubscription = rankController.CurrentRank.Subscribe(this, static (rank, bar) => bar.OnRank(rank));
    }

    public override void OnAddStatsChanged(List<StatChange> changes)
    {
        _addedStats.Clear();
        _totalDelta = 0;
        foreach (var change in changes)
        {
            // A stat outside the pattern gives no popup and adds nothing to _totalDelta, so it
            // does not shift the front bar.
            if (Array.IndexOf(_statsPattern, change.Stat) < 0)
                continue;
            _addedStats.Enqueue(change);
            _totalDelta += change.After - change.Before;
        }
    }

    /// <summary>The panel hands this container trained changes only.</summary>
    public override void OnAddStatsChanged(List<StatValue> changes) =>
        throw new NotImplementedException("The rank bar shows trained stat changes, not plain values.");

    public override void DoClearAndHide()
    {
        base.DoClearAndHide();
        _addedStats.Clear();
        progressBar?.SetActive(false);
        _maxText?.SetActive(false);
    }

    public override void OnShowStatsChanged(Action? callback)
    {
        EndAnimation();
        UpdateProgress();
        progressBar?.SetActive(true);
        var changes = _addedStats.ToArray();
        _addedStats.Clear();
        if (!ShowChanges(changes, static _ => true, static (popup, change) => popup.OnStatChanged(change), callback))
            return;
        // At the top rank with a full bar there is nothing left to move, so the fill is not
        // scheduled.
        if (!CheckToGetMaxRank())
            OnAllEffectsCompelete += FillStep;
        WaitForShown(callback + HideBar);
    }

    public void UpdateProgress()
    {
        EndAnimation();
        if (CheckToGetMaxRank() || _rankController is not { } rank)
            return;
        var (current, next) = Sums(rank);
        // With a sum of 45, a next sum of 60 and a delta of 15, the back bar stands at 0.75 and
        // the front bar at 0.5.
        futureProgress?.SetValue(Clamp01(current / next));
        currentProgress?.SetValue(Clamp01((current - _totalDelta) / next));
    }

    /// <summary>
    /// Besides answering, this sets the bar's sprite, the max text and the back bar's visibility,
    /// so calling it refreshes the look.
    /// </summary>
    public bool CheckToGetMaxRank()
    {
        var value = currentProgress?.Progress ?? 0;
        // Both conditions count: a recruit who has just reached the top rank keeps the ordinary
        // look until the front bar arrives at 1.
        var full = 1 - value <= float.Epsilon && _rankController is { IsMaxRank: true };
        if (progressBarImage is not null)
            progressBarImage.Sprite = full ? maxProgressBarSprite : usuallyProgressBarSprite;
        _maxText?.SetActive(full);
        futureProgress?.SceneObject.SetActive(!full);
        return full;
    }

    public void UpdateRankIcon()
    {
        if (rankImage is not null && rankConfig is not null && _rankController is { } rank)
            rankImage.Sprite = rankConfig.GetRankIcon(rank.CurrentRank.Value);
    }

    /// <summary>
    /// Runs the front bar to the present fraction of the rank, from 0 when clear is true and from
    /// where it stands otherwise.
    /// </summary>
    public void DoFillProgress(bool clear)
    {
        if (_rankController is not { } rank)
            return;
        EndAnimation();
        if (clear)
            currentProgress?.SetValue(0);
        var (current, next) = Sums(rank);
        futureProgress?.SetValue(Clamp01(current / next));
        MoveCurrentProgress(null);
    }

    /// <summary>
    /// Runs the front bar to the end of the old rank; on arrival the follow-up empties it and fills
    /// it to the new rank's fraction.
    /// </summary>
    public void DoFillOneRank()
    {
        EndAnimation();
        if (futureProgress is null)
            return;
        futureProgress.SetValue(1);
        MoveCurrentProgress(static bar => bar.DoFillProgress(true));
        _fillRank = false;
    }

    /// <summary>Lets go of the recruit's rank, as the pooled panel is handed back and outlives him.</summary>
    public void ReleaseRankController()
    {
        EndAnimation();
        _rankSubscription?.Dispose();
        _rankSubscription = null;
        _rankController = null;
        _followUp = null;
    }

    protected override void OnDestroyed()
    {
        EndAnimation();
        _rankSubscription?.Dispose();
        base.OnDestroyed();
    }

    private void OnRank(int rank)
    {
        if (rank == _lastLevel)
            return;
        _fillRank = true;
        _lastLevel = rank;
    }

    private void FillStep()
    {
        // The handler removes itself, so each showing schedules one fill and a later completion
        // does not repeat it.
        OnAllEffectsCompelete -= FillStep;
        if (_fillRank)
            DoFillOneRank();
        else
            DoFillProgress(false);
    }

    private void HideBar() => progressBar?.SetActive(false);

    private void MoveCurrentProgress(Action<RecruitStatsStatusEffect>? followUp)
    {
        if (futureProgress is null || currentProgress is null)
            return;
        // Start and target are read from the bars, so callers set these first. They also call
        // EndAnimation, since the assignment below does not dispose a stream still running.
        _target = futureProgress.Progress;
        _moving = currentProgress.Progress;
        _followUp = followUp is null ? null : () => followUp(this);
        _disposable = FrameStreams.EveryUpdate().Subscribe(this, static (_, bar) => bar.Step());
    }

    private void Step()
    {
        _moving += Time.DeltaTime * progressSpeed;
        // At a speed of 0.5, a gap of 0.25 takes half a second. Once the target is reached or
        // passed, the bar is set to it exactly.
        if (_target > _moving)
        {
            currentProgress?.SetValue(Math.Clamp(_moving, 0, _target));
            return;
        }
        EndAnimation();
        currentProgress?.SetValue(_target);
        // Checked after the bar is set to its target, since the answer depends on the front bar's
        // value.
        CheckToGetMaxRank();
        UpdateRankIcon();
        // The follow-up starts a new movement that writes both _disposable and _followUp, so the
        // old ones are cleared before it is invoked, not after.
        var followUp = _followUp;
        _followUp = null;
        followUp?.Invoke();
    }

    /// <summary>
    /// Stops the movement where it is, without running the follow-up.
    /// </summary>
    private void EndAnimation()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    /// <summary>At the top rank the next sum is the current one, so the fraction is whole.</summary>
    private static (float Current, float Next) Sums(RecruitRankController rank)
    {
        var current = rank.CurrentRankStatSum.Value;
        var next = rank.NextRankStatSum.Value;
        // When next is 0, a sum of 120 gives 120/120, a full bar, and a sum of 0 gives 0/1, which
        // avoids dividing by zero.
        return (current, next > 0 ? next : Math.Max(current, 1));
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0, 1);
}
