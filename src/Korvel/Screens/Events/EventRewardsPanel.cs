/*
 * Builds the event's reward roadmap from the controller's goals, points and last claimed index.
 * OnShow stores the controller and subscribes to its points; each value runs Rebuild, which sets
 * the claim button, sizes the bar through Progress and replaces all the reward panels, with
 * StateOf choosing the look of each. A click on the claim button goes to the controller and then
 * rebuilds. OnHide drops the controller, after which Rebuild returns at once.
 */
using Korvel.Core.Messaging;
using Korvel.Economy.Events;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Events;

/// <summary>
/// The roadmap: every goal's reward in order along a bar filled to the points gathered, the points, and the button that
/// claims the next reward once its points are reached. Rebuilt on every change of the points and after every claim.
/// </summary>
public sealed class EventRewardsPanel : UIElement<BaseEventController>
{
    public const int RewardNotAvailableSkin = 0;
    public const int RewardAvailableSkin = 1;

    public float _rewardPanelWidth = 200;
    public float _rewardPanelSpacing = 20;
    public float _progressBarHorizontalOffset;
    public Label? pointsText;
    public Button? claimButton;
    public SkinSwitcher? claimButtonSkin;
    public RectTransform? progressBar;
    public RectTransform? progressFiller;
    public RectTransform? panelsRoot;
    public ScrollView? scrollView;

    /// <summary>One template per reward type, by the type's number.</summary>
    public EventRewardPanel?[] templates = [];

    private readonly List<EventRewardPanel> _rewardPanels = [];
    private BaseEventController? _controller;
    private bool _bound;

    /// <summary>
    /// This is the live list, emptied and refilled by Rebuild, so a panel taken from it must not be
    /// kept across a rebuild.
    /// </summary>
    public IReadOnlyList<EventRewardPanel> RewardPanels => _rewardPanels;

    protected override void OnShow(BaseEventController controller)
    {
        _controller = controller;
        SceneObject.SetActive(true);
        if (!_bound && claimButton is not null)
        {
            _bound = true;
            claimButton.OnClick.AddListener(OnClaim);
        }
        // The first build hangs on this subscription too, as OnShow does not call Rebuild itself.
        // The controller has to be stored before it, because Rebuild reads the field.
        controller.Points.UntilPurge(this).Subscribe(this, static (_, s) => s.Rebuild());
    }

    protected override void OnHide(TransitionMode mode)
    {
        DestroyPanels();
        _controller = null;
    }

    private void OnClaim()
    {
        _controller?.ClaimNextReward(false);
        Rebuild();
    }

    /// <summary>The filler's share of the bar: each goal a whole step, and between two the points' share of the gap.</summary>
    public static float Progress(IReadOnlyList<EventGoal> goals, int points)
    {
        var n = goals.Count;
        if (n == 0)
            return 0;
        var reached = -1;
        for (var i = 0; i < n; i++)
            if (goals[i].Points <= points)
                reached = i;
        float d;
        if (reached < 0)
            d = goals[0].Points <= 0 ? 0 : points / (float)goals[0].Points;
        else
        {
            d = 2 * reached + 1;
            // The next goal's points lie above the points gathered, or it would have been the one
            // reached, so the divisor is greater than zero.
            if (reached < n - 1)
                d += 2f * (points - goals[reached].Points) / (goals[reached + 1].Points - goals[reached].Points);
        }
        return Math.Clamp(d / (2 * n - 1), 0, 1);
    }

    /// <summary>The state of goal <paramref name="index"/> for these points and this last claimed index.</summary>
    public static EventRewardState StateOf(int index, int goalPoints, int points, int lastClaimed) =>
        points < goalPoints ? EventRewardState.NotAvailable
        : index <= lastClaimed ? EventRewardState.Acquired
        : index == lastClaimed + 1 ? EventRewardState.NextToAcquire
        : EventRewardState.Available;

    public void Rebuild()
    {
        if (_controller is not { } controller)
            return;
        var points = controller.Points.CurrentValue;
        if (pointsText is not null)
            pointsText.Text = points.ToString();
        var available = controller.IsRewardAvailable();
        if (claimButton is not null)
            claimButton.Interactable = available;
        claimButtonSkin?.ActivateSkin(available ? RewardAvailableSkin : RewardNotAvailableSkin);

        var goals = controller.Settings.goals;
        var n = goals.Count;
        DestroyPanels();
        if (n == 0)
            return;
        // Half a panel for each of the 2n - 1 steps, plus the gaps: three goals at the default
        // sizes give 100 * 5 + 20 * 2 = 540, the centre of the third panel when they lie side by
        // side.
        var width = _rewardPanelWidth * 0.5f * (2 * n - 1) + _rewardPanelSpacing * (n - 1);
        var usable = width - 2 * _progressBarHorizontalOffset;
        if (progressBar is not null)
            progressBar.SizeDelta = new Vector2(width, progressBar.SizeDelta.Y);
        // The horizontal offset must not exceed half the width, since Math.Clamp throws when its
        // upper bound is below its lower one.
        if (progressFiller is not null)
            progressFiller.SizeDelta = new Vector2(
                Math.Clamp(Progress(goals, points) * usable, 0, usable),
                progressFiller.SizeDelta.Y
            );
        for (var i = 0; i < n; i++)
        {
            var reward = goals[i].Reward;
            var template = TemplateOf(reward.RewardType);
            // A reward type without a template gets no panel, though its goal still counts in the
            // bar's width and progress.
            if (template is null || panelsRoot is null)
                continue;
            var copy = Cloner.Instantiate(template.SceneObject, panelsRoot.Transform);
            copy.SetActive(true);
            var panel = copy.Get<EventRewardPanel>()!;
            _rewardPanels.Add(panel);
            var state = StateOf(i, goals[i].Points, points, controller.LastClaimedRewardIndex);
            panel.Show(new EventRewardInfo(reward.RewardType, state, goals[i].Points, reward.GetValue()));
        }
    }

    private EventRewardPanel? TemplateOf(EventRewardType type)
    {
        if (type == EventRewardType.None)
            throw new ArgumentOutOfRangeException(nameof(type), type, null);
        var index = (int)type;
        return index < templates.Length ? templates[index] : null;
    }

    private void DestroyPanels()
    {
        foreach (var panel in _rewardPanels)
            panel.SceneObject.Destroy();
        _rewardPanels.Clear();
    }
}
