/*
 * Draws a mission in progress and follows its progress live. OnShow sets the parts that stay fixed
 * while shown (stat, reward, colour, skin) and subscribes to the progress; OnProgress then redraws
 * the background, bar and text for each value. The subscription is the one thing to release, and
 * both hiding and destruction do so through OnHide.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Ui.Progress;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>An open mission: its stat, its reward and how far parties have carried it.</summary>
public sealed class InProgressHexState : MissionMapHexState
{
    public MissionRewardGroup? _rewardGroup;
    public MissionStatPanel? _statPanel;
    public Color _goldColor;
    public Color _moneyColor;
    public Color _cardColor;
    public Image? _rewardPanelImage;
    public ProgressBar? _progressBar;
    public Label? _progressText;
    public Color _startedColor;
    public Color _availableColor;
    public Image? _background;
    public SkinSwitcher? _skinSwitcher;

    private IDisposable? _sub;
    private Mission? _mission;

    protected override void OnShow(Mission mission)
    {
        // Set before subscribing, since OnProgress reads the goal from it and may be called during
        // the Subscribe call itself.
        _mission = mission;
        _statPanel?.Show(mission.Stat);
        _rewardGroup?.Show(mission.MissionReward);
        // The three colours share one type and are matched by position: money, gold, card. A swap
        // would compile and tint the wrong rewards.
        if (_rewardPanelImage is not null)
            _rewardPanelImage.Color = RewardColor(
                mission.MissionReward.RewardType,
                _moneyColor,
                _goldColor,
                _cardColor
            );
        _sub?.Dispose();
        _sub = mission.Status.Progress.Subscribe(this, static (progress, state) => state.OnProgress(progress));
        _skinSwitcher?.ActivateSkin(mission.IsSpecial ? 1 : 0);
    }

    protected override void OnHide()
    {
        _sub?.Dispose();
        _sub = null;
        _mission = null;
    }

    /// <summary>The map makes its hexes anew each time it opens: the mission outlives this one and must not keep it.</summary>
    protected override void OnDestroyed() => OnHide();

    private void OnProgress(float progress)
    {
        // With progress 30 and goal 120 the bar stands at 0.25 and the text reads "30/120"; at
        // progress 0 the text is "120". A goal of 0 leaves the bar empty instead of dividing by
        // zero.
        var goal = _mission?.Status.Goal ?? 0;
        if (_background is not null)
            _background.Color = progress > 0 ? _startedColor : _availableColor;
        _progressBar?.SetValue(goal > 0 ? progress / goal : 0);
        if (_progressText is not null)
            _progressText.Text = ProgressText(progress, goal);
    }
}
