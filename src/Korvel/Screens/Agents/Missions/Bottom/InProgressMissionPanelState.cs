/*
 * Shows one open mission's progress against its goal, with a single button that either asks for
 * the party selection or collects the reward. OnShow keeps the mission and subscribes to its
 * progress, and each value goes through OnProgress, which redraws the bar, text, image and button.
 * A press goes to OnButton, which reports through two observables that MissionMapBottomPanel
 * listens to. OnHide drops both the subscription and the mission.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Screens.Hud;
using Korvel.Services.Audio;
using Korvel.Shell.Holders;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>An open mission's progress, with its button: to the party selection, or to take the reward once done.</summary>
public sealed class InProgressMissionPanelState : UIElement<Mission>
{
    public const int ToMissionSkin = 0;
    public const int TakeRewardSkin = 1;

    public ProgressBar? _progressBar;
    public MissionRewardGroup? _missionRewardGroup;
    public Label? _progressText;
    public Image? _progressImage;
    public Sprite? _maxProgressImage;
    public Sprite? _inProgressImage;
    public Image? _statIcon;
    public Image? _statIconBackground;
    public Button? _button;
    public SkinSwitcher? _buttonSkinSwitcher;
    public SceneObject? _finishCheatButton;
    public AudioClipPlayback? rewardSound;
    public AudioClipPlayback? clickSound;

    private readonly Signal<Mission> _onOpenPartySelection = new();
    private readonly Signal<Mission> _onRewardTaken = new();
    private Mission? _mission;
    private IDisposable? _sub;

    public Observable<Mission> OnOpenPartySelection => _onOpenPartySelection;

    public Observable<Mission> OnRewardTaken => _onRewardTaken;

    protected override void OnCreated()
    {
        base.OnCreated();
        _button?.OnClick.Add(this, static panel => panel.OnButton());
    }

    protected override void OnShow(Mission mission)
    {
        SceneObject.SetActive(true);
        _missionRewardGroup?.Show(mission.MissionReward);
        // The old subscription ends before _mission changes, so one mission's progress is not
        // measured against another's goal. _mission is set before subscribing because OnProgress
        // reads it, even for a value pushed during Subscribe.
        _sub?.Dispose();
        _mission = mission;
        _sub = mission.Status.Progress.Subscribe(this, static (progress, panel) => panel.OnProgress(progress));
        if (_statIcon is not null)
            _statIcon.Sprite = UiHelper.StatIcon(mission.Stat);
        if (_statIconBackground is not null)
            _statIconBackground.Sprite = UiHelper.StatBackground(mission.Stat);
        _finishCheatButton?.SetActive(false);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _sub?.Dispose();
        _sub = null;
        _mission = null;
        SceneObject.SetActive(false);
    }

    private void OnProgress(float progress)
    {
        var goal = _mission?.Status.Goal ?? 0;
        // No mission or a goal of zero gives a share of 0 instead of a division by zero. Progress
        // 30 of goal 40 gives 0.75 and keeps the in-progress image and skin; 40 or more switches
        // both.
        var share = goal > 0 ? progress / goal : 0;
        if (_progressImage is not null)
            _progressImage.Sprite = share >= 1 ? _maxProgressImage : _inProgressImage;
        _progressBar?.SetValue(share);
        if (_progressText is not null)
            _progressText.Text = MissionMapHexState.ProgressText(progress, goal);
        _buttonSkinSwitcher?.ActivateSkin(share >= 1 ? TakeRewardSkin : ToMissionSkin);
        // Once paid there is nothing left to press for; the reward-taken panel beside it says so.
        _button?.SceneObject.SetActive(_mission?.IsRewardTaken != true);
    }

    private void OnButton()
    {
        if (_mission is not { } mission)
            return;
        if (mission.IsFinished)
        {
            rewardSound?.Play();
            Game.CurrentCenter?.MissionMapController?.GetReward(mission);
            // The signal comes after GetReward so that listeners read the mission as it stands
            // afterwards. They may hide this panel, which clears _mission, so the local is passed
            // on.
            _onRewardTaken.OnNext(mission);
            return;
        }
        clickSound?.Play();
        _onOpenPartySelection.OnNext(mission);
    }
}
