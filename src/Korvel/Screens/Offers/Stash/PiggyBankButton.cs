/*
 * Keeps a button in step with the stash by polling Game.ReradOdurizController. OnShow starts a
 * one-second interval, and each tick runs UpdateTimer, which redraws the skin, amount, icon and
 * time left from the controller's present state. A click asks for ReradOdurizPopup.
 */
using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Services.Texts;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Offers;

/// <summary>The stash offer's button: what the stash holds, in what, and the time a full stash has left.</summary>
public sealed class PiggyBankButton : UIElement
{
    public Button? clickBtn;
    public Label? timerOutput;
    public Label? bankCountText;
    public SpriteLoader? resourceImage;

    /// <summary>Empty, filling, full.</summary>
    public SkinSwitcher? stageSwitcher;

    /// <summary>
    /// Attached once at creation and removed at destruction, not in OnShow, so showing the button
    /// again doesn't make one click open the popup twice.
    /// </summary>
    protected override void OnCreated() => clickBtn?.OnClick.AddListener(ShowPiggyBankScreen);

    protected override void OnDestroyed() => clickBtn?.OnClick.RemoveListener(ShowPiggyBankScreen);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        // The prepended value triggers a first update without waiting out the interval, so old
        // contents don't stay for a second.
        FrameStreams
            .Interval(1f)
            .Prepend(Unit.Default)
            .UntilPurge(this)
            .Subscribe(this, static (_, button) => button.UpdateTimer());
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    public void UpdateTimer()
    {
        if (Game.ReradOdurizController is not { CurrentOffer: { } offer } stash)
            return;
        stageSwitcher?.ActivateSkin(GetStage());
        if (bankCountText is not null)
            bankCountText.Text = stash.AmountOfResources.ToString(CultureInfo.InvariantCulture);
        var icon = offer.ResourcesType switch
        {
            Currency.Gold => UiHelper.RewardIconsConfig.Gold,
            Currency.Cash => UiHelper.RewardIconsConfig.Money,
            _ => null,
        };
        // Currencies other than gold and cash have no icon here and leave the picture as it is.
        if (icon is not null)
            resourceImage?.LoadImmediate(icon, false);
        if (timerOutput is not null)
            timerOutput.Text = stash.DeathTimer is { State: SimpleTimerState.Active } timer
                ? timer.TimeLeft().Localized()
                : "";
    }

    /// <summary>0 while empty, 1 while below the maximum, 2 from the maximum on.</summary>
    public int GetStage()
    {
        if (Game.ReradOdurizController is not { CurrentOffer: { } offer } stash || stash.AmountOfResources <= 0)
            return 0;
        // With a maximum of 500, an amount of 499 gives 1 and 500 gives 2. Empty is ruled out
        // first, so a stash holding nothing is 0 even if the maximum is 0.
        return stash.AmountOfResources < offer.MaxThresholdForPurchase ? 1 : 2;
    }

    public void ShowPiggyBankScreen() => ReradOdurizPopup.Request();
}
