/*
 * Offers the training buff for cash or an advertisement and shows its remaining time. It keeps no
 * copy of the buff's state: the mechanic is looked up through the current center on each use, and
 * missing means nothing to do. The ad button receives this screen as its IAdAction, so the ad's
 * result comes back through OnFinish or OnFail. Price and ad reward follow the purchase step, so
 * RefreshAdsView must run after each change.
 */
using System.Globalization;
using Korvel.Analytics.Ads;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Combat.Buffs;

/// <summary>
/// The drills bonus of the current base: bought for cash, each purchase dearer than the last, or won by an
/// advertisement, which grows with every purchase and takes one step back. While it runs, the time left shows.
/// </summary>
public sealed class TrainingBuffScreen : UiElementsRoot, IAdAction
{
    public required SceneObject timerPanel;
    public required Label timerText;
    public required Label adsEffect;
    public required AdsButton adsButton;
    public required Label priceEffect;
    public required RegularPriceButton priceButton;

    public override UiElementType UiElementType => UiElementType.TrainingBuffScreen;

    public AdSource AdSource => AdSource.TrainingBuff;

    private static BuffMechanic? Mechanic => Game.CurrentCenter?.BuffMechanic;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        priceButton.OnClick().UntilPurge(this).Subscribe(this, static (_, self) => self.BuyForCash());
        RefreshAdsView();
        // The time bought for cash does not depend on the step, so it is written once here and not
        // in RefreshAdsView.
        if (Mechanic is { } mechanic)
            priceEffect.Text = Effect(mechanic.TimeCurrencyEffect);
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, self) => self.RefreshTimer());
        RefreshTimer();
    }

    protected override void HideSelf(TransitionMode mode)
    {
        adsButton.Hide();
        priceButton.Hide();
    }

    public void OnFinish()
    {
        // The reward is given only if the screen is still showing when the ad ends.
        if (!IsShowing || Mechanic is not { } mechanic)
            return;
        mechanic.AddTrainingBuffByAd();
        RefreshAdsView();
    }

    public void OnFail()
    {
        if (IsShowing)
            RefreshAdsView();
    }

    private void BuyForCash()
    {
        if (Mechanic is not { } mechanic || Game.CurrentCenter?.MoneyController is not { } wallet)
            return;
        // A refused payment changes neither step nor price, so the view needs no refresh.
        if (mechanic.TryBuyTrainingBuffForCash(wallet))
            RefreshAdsView();
    }

    private void RefreshAdsView()
    {
        if (Mechanic is not { } mechanic)
            return;
        adsButton.Show(this);
        priceButton.Show(mechanic.TotalCurrencyCost);
        adsEffect.Text = Effect(mechanic.TotalAdEffect);
    }

    private void RefreshTimer()
    {
        var mechanic = Mechanic;
        // GetTimeLeft throws without a timer, so the flag alone is not enough. A missing mechanic
        // makes this false, which is why the later use needs no null check.
        var running = mechanic?.ShouldShowTrainingBuffTimer.CurrentValue == true && mechanic.IsTrainingBuffAvailable;
        timerPanel.SetActive(running);
        if (running && App.CommonLocalizationKeys is { } keys)
            timerText.Text = keys.TwoSectionsTime(mechanic!.GetTimeLeft(BuffType.Training), false, true);
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark: 37.5 gives "+ 37.5 m" when no
    /// localized unit is available.
    /// </summary>
    private static string Effect(float minutes) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "+ {0} {1}",
            minutes,
            App.CommonLocalizationKeys?.MinutesShort ?? "m"
        );
}
