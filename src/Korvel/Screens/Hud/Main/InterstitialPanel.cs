using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Offers.Interstitials;
using Korvel.Offers.Rewards;
using Korvel.Screens.Offers;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's announcement of an advertisement about to play: its countdown, the reward for watching it, and then
/// thanks (with the reward flying to its counter) or word that it was skipped.
/// </summary>
public sealed class InterstitialPanel : UIElement<IInterstitialSource>
{
    public ProgressBar? progressBar;
    public SkinSwitcher? skinSwitcher;
    public RewardPanel? rewardPanel;
    public RectTransform? effectRoot;

    /// <summary>Offers the way out of advertisements while one is announced.</summary>
    public NoAdsBanner? noAdsBanner;

    protected override void OnShow(IInterstitialSource source)
    {
        SceneObject.SetActive(true);
        if (source is Korvel.Services.Timers.IProgress progress)
            progressBar?.SetProgressSource(progress, false);
        source
            .State.UntilPurge(this)
            .Subscribe((this, source), static (state, context) => context.Item1.OnState(state, context.source));
        if (source.Reward is { } reward)
            rewardPanel?.Show(reward, TransitionMode.OpenOrClose);
        else
            rewardPanel?.Hide(TransitionMode.OpenOrClose);
        noAdsBanner?.Show(null, TransitionMode.OpenOrClose);
    }

    protected override void OnHide(TransitionMode mode)
    {
        progressBar?.RemoveProgress();
        rewardPanel?.Hide(TransitionMode.OpenOrClose);
        noAdsBanner?.Hide(TransitionMode.OpenOrClose);
        SceneObject.SetActive(false);
    }

    private void OnState(EInterstitialState state, IInterstitialSource source)
    {
        skinSwitcher?.ActivateSkin((int)state);
        if (state != EInterstitialState.Watched || effectRoot is null)
            return;
        if (Currency(source.Reward) is { } currency)
            GameView.ShowMagnetEffects(effectRoot, currency);
    }

    /// <summary>The counter a reward's coins fly to: gold for gems, cash for cash, none for anything else.</summary>
    public static Currency? Currency(GenericReward? reward) =>
        reward?.RewardType switch
        {
            ERewardType.Gems => Korvel.Economy.Money.Currency.Gold,
            ERewardType.Cash => Korvel.Economy.Money.Currency.Cash,
            _ => null,
        };
}
