/*
 * Fills the popup from one TimeBoostPopupData, then keeps the counter and the button in step with
 * the stock through a subscription made in OnShow and dropped in OnHide. The shown data stays in
 * _boosterData, and while that is null both UpdateBoosterState and ActivateBooster do nothing. A
 * press on the buy button runs ActivateBooster, which checks stock or gold, hands the config to
 * the booster controller and hides the popup.
 */
using System.Globalization;
using Korvel.Analytics.Events;
using Korvel.Economy.Prices;
using Korvel.Screens.Store;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.TimeBoosts;

/// <summary>
/// The offer of one time booster: what the skip would bring, how many are owned, and a button that uses one for free or
/// pays its gold price.
/// </summary>
public sealed class TimeBoostPopupScreen : UIElement<TimeBoostPopupData>
{
    public LocalizableText descriptionLocalize = new();
    public Label? minutesPackOutput;
    public Label? descriptionPackOutput;
    public OutputTimeBoostReward moneyRewardOutput = new();
    public TimeBoostReward newRecruitsOutput = new();
    public TimeBoostReward rankUpOutput = new();
    public SceneObject? greenContainer;
    public SceneObject? blueContainer;
    public SceneObject? purpleContainer;
    public BuyButtonBehaviour? buyButton;
    public Label? counter;

    private TimeBoostPopupData? _boosterData;
    private IDisposable? _boostersChanged;

    protected override void OnShow(TimeBoostPopupData data)
    {
        _boosterData = data;
        var minutes = data.Config.SkipTimeInMinutes;
        var text = minutes.ToString(CultureInfo.InvariantCulture);
        if (minutesPackOutput is not null)
            minutesPackOutput.Text = string.Format("{0} {1}", text, App.CommonLocalizationKeys?.MinutesShort);
        if (descriptionPackOutput is not null)
            descriptionPackOutput.Text = descriptionLocalize.Localize().Replace("[value]", text);

        // All three reward rows stay visible here; a figure of 0 only switches the row's coloured
        // state.
        var preview = data.Config.GetBoosterResultPreview();
        moneyRewardOutput.UpdateOutput(preview.AddSoftCurrencyBySkip.ToString(CultureInfo.InvariantCulture));
        moneyRewardOutput.SetActive(true);
        moneyRewardOutput.UpdateColoredState(preview.AddSoftCurrencyBySkip > 0);
        newRecruitsOutput.SetActive(true);
        newRecruitsOutput.UpdateColoredState(preview.SpawnedRecuitsBySkip > 0);
        // When the skip spawns nobody and every settled recruit is at max rank, a previewed 3
        // rank-ups counts as 0 and the row looks unavailable. A single spawned recruit keeps the
        // previewed number.
        var rankedUp = preview.RankedUpRecruitBySkip;
        if (preview.SpawnedRecuitsBySkip == 0 && EverySettledRecruitAtMaxRank())
            rankedUp = 0;
        rankUpOutput.SetActive(true);
        rankUpOutput.UpdateColoredState(rankedUp > 0);

        greenContainer?.SetActive(data.BoostColor == TimeBoostStoreContainer.Color.Green);
        blueContainer?.SetActive(data.BoostColor == TimeBoostStoreContainer.Color.Blue);
        purpleContainer?.SetActive(data.BoostColor == TimeBoostStoreContainer.Color.Purple);

        UpdateBoosterState();
        // A second OnShow without an OnHide between them would otherwise leave the earlier
        // subscription running beside the new one.
        _boostersChanged?.Dispose();
        _boostersChanged = Game.GameInstanceController?.TimeBoosterController.OnBoostersChanged.Subscribe(
            this,
            static (_, self) => self.UpdateBoosterState()
        );
        SceneObject.SetActive(true);
        VelquarinAnalytics.Log(new TimeBoosterEvent(TimeBoosterEvent.EventType.Seen, minutes));
    }

    protected override void OnHide(TransitionMode mode)
    {
        // With the data cleared, a late refresh or button press returns at its first check.
        _boosterData = null;
        _boostersChanged?.Dispose();
        _boostersChanged = null;
        buyButton?.OnHide();
        SceneObject.SetActive(false);
    }

    public void ActivateBooster()
    {
        if (_boosterData is not { } data)
            return;
        // Owning one skips the gold check. With none owned, CanSpend must accept the cost, or the
        // popup stays open and nothing is activated.
        if (data.Data.Count <= 0 && !Game.GoldController.CanSpend(data.Config.HardCurrencyCost))
            return;
        Game.GameInstanceController?.TimeBoosterController.ActivateBooster(data.Config);
        Hide(TransitionMode.OpenOrClose);
    }

    private void UpdateBoosterState()
    {
        if (_boosterData is not { } data)
            return;
        var owned = data.Data.Count;
        if (counter is not null)
        {
            counter.SceneObject.SetActive(owned > 0);
            counter.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", owned);
        }
        // A stock of 1 gives a free price beside "x1"; a stock of 0 hides the counter and puts the
        // config's price on the button.
        PriceInfo price = owned > 0 ? new FreePriceInfo() : data.Config.Price;
        buyButton?.SetupBuyButton(price, ActivateBooster);
    }

    /// <summary>
    /// Also true with no settled recruits, since All holds for an empty sequence, and with no
    /// current base.
    /// </summary>
    private static bool EverySettledRecruitAtMaxRank() =>
        Game.CurrentCenter?.RecruitFellowship.GetSettledRecruitControllers().All(recruit => recruit.IsMaxRank) ?? true;
}
