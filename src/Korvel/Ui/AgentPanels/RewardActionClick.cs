using Korvel.Agents.Rewards;
using Korvel.Economy.Money;
using Korvel.Screens.Hud;
using Korvel.Services.Audio;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// The tap-to-collect cash over an agent with rewards waiting. It holds the panel's highest tab, so the agent's
/// other marks step aside while it shows.
/// </summary>
public sealed class RewardActionClick : AgentStatusElement
{
    public Button? clickBtn;
    public RewardActionClickAnimations animations = new();
    public AudioClipPlayback? claimSound;

    private AgentRewardActionsStatus? _rewardActionsStatus;
    private IDisposable? _disposable;

    // Made with the button, so that its first showing in a fight makes nothing.
    private readonly Action _onClicked;

    public RewardActionClick() => _onClicked = OnClicked;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.Rewards;

    public Button? InteractionButton => clickBtn;

    /// <summary>Bound to an agent's rewards; a look without the button never is.</summary>
    public bool IsBound => _rewardActionsStatus is not null;

    public void Enable(AgentRewardActionsStatus rewardActionsStatus)
    {
        if (!isShow)
            return;
        _disposable?.Dispose();
        // An enemy's button first shows at its kill, in a fight: its bounce and its one listener are made ready here,
        // as the agent is made.
        animations.Prepare();
        clickBtn?.OnClick.EnsureCapacity(1);
        _rewardActionsStatus = rewardActionsStatus;
        _disposable = rewardActionsStatus.Rewards.CountChanged.Subscribe(this, static (_, click) => click.Refresh());
        Refresh();
    }

    /// <summary>Collects what is waiting: paid at once, or when the plus-total has risen.</summary>
    public void GetAllRewards(bool getRewardNow)
    {
        claimSound?.Play();
        var total = 0;
        if (_rewardActionsStatus is { } status)
            foreach (var reward in status.Rewards)
                total += reward.RewardAmount;
        Action completion = Hide;
        if (getRewardNow)
            _rewardActionsStatus?.GetAllRewards();
        else if (_rewardActionsStatus is { } pending)
            completion += pending.GetAllRewards;
        if ((clickBtn?.Transform ?? sceneObject?.Transform) is { } from)
            GameView.ShowWorldMagnetEffects(from, Currency.Cash);
        animations.DoHide(total, completion);
        SetTappable(false);
    }

    public void Hide()
    {
        DoRequireTabShow(false);
        SetActive(false);
        animations.Dispose();
    }

    public override void Disable()
    {
        if (!isShow)
            return;
        Hide();
        _disposable?.Dispose();
        _disposable = null;
        _rewardActionsStatus = null;
    }

    private void Refresh()
    {
        if (_rewardActionsStatus is not { Rewards.Count: > 0 })
        {
            DoRequireTabShow(false);
            SetActive(false);
            return;
        }
        if (IsActive)
            return;
        DoRequireTabShow(true);
        SetActive(true);
        animations.DoIdle();
        SetTappable(true);
        clickBtn?.OnClick.AddListener(_onClicked);
    }

    private void OnClicked() => GetAllRewards(false);

    private void SetTappable(bool tappable)
    {
        if (clickBtn is null)
            return;
        if (clickBtn.SceneObject.Get<Image>() is { } image)
            image.RaycastTarget = tappable;
        if (!tappable)
            clickBtn.OnClick.RemoveAllListeners();
    }
}
