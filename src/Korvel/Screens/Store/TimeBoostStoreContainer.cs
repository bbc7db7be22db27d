/*
 * Shows one time booster and keeps its counter and buy button in step with the number held.
 * ShowContainer stores the data, draws it and subscribes to booster changes, each of which runs
 * UpdateBoosterState again. A click only opens the popup, which must have been handed over through
 * SetupPopup beforehand. HideContainer drops the data and the subscription until the next
 * ShowContainer.
 */
using System.Globalization;
using Korvel.Economy.Prices;
using Korvel.Offline.Boosters;
using Korvel.Screens.TimeBoosts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>
/// The store's shelf of one time booster: the time it skips, how many the player holds, and a button that opens the
/// popup to use one, free while one is held and for gold otherwise.
/// </summary>
public sealed class TimeBoostStoreContainer : SceneComponent, IStoreContainer<TimeBoosterConfig>
{
    /// <summary>The booster's colour in the store and on its popup.</summary>
    public enum Color
    {
        Green = 0,
        Blue = 1,
        Purple = 2,
    }

    public Color colorType;
    public Label? timeOutput;
    public BuyButtonBehaviour? buyButton;
    public Label? counter;

    private TimeBoostPopupScreen? _popup;
    /// <summary>
    /// Null before the first ShowContainer and after HideContainer; UpdateBoosterState does nothing
    /// then.
    /// </summary>
    private TimeBoostPopupData? _boosterData;
    private IDisposable? _onChangedSub;

    public void SetupPopup(TimeBoostPopupScreen? popup) => _popup = popup;

    public void ShowContainer(TimeBoosterConfig? config)
    {
        if (config is null)
        {
            Log.Error("config is null", this);
            return;
        }
        // Has to be set before UpdateBoosterState, which reads the count and price from it.
        _boosterData = new TimeBoostPopupData(config, colorType);
        if (timeOutput is not null)
            timeOutput.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                config.SkipTimeInMinutes,
                App.CommonLocalizationKeys?.MinutesShort ?? "m"
            );
        UpdateBoosterState();
        // Showing another config on the same shelf must not leave two subscriptions running.
        _onChangedSub?.Dispose();
        _onChangedSub = Game.GameInstanceController?.TimeBoosterController.OnBoostersChanged.Subscribe(
            this,
            static (_, self) => self.UpdateBoosterState()
        );
    }

    public void UpdateBoosterState()
    {
        if (_boosterData is not { } data)
            return;
        // Read anew at each call. With 3 held the counter reads "x3" and the price is free; with 0
        // the counter is hidden and the config's price applies.
        var count = data.Data.Count;
        if (counter is not null)
        {
            counter.SceneObject.SetActive(count > 0);
            counter.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", count);
        }
        PriceInfo price = count > 0 ? new FreePriceInfo() : data.Config.Price;
        buyButton?.SetupBuyButton(price, OnButtonClicked);
    }

    public void OnButtonClicked()
    {
        if (_popup is null)
        {
            Log.Error("Не указана ссылка на окно поп-ап", this);
            return;
        }
        _popup.Show(_boosterData, TransitionMode.OpenOrClose);
    }

    public void HideContainer()
    {
        _boosterData = null;
        buyButton?.OnHide();
        _onChangedSub?.Dispose();
        _onChangedSub = null;
    }

    protected override void OnDestroyed() => _onChangedSub?.Dispose();
}
