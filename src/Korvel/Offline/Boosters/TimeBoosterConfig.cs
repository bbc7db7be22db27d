using Korvel.Analytics.Events;
using Korvel.Economy.Gold;
using Korvel.Economy.Prices;
using Korvel.Offline.Controllers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Offline.Boosters;

/// <summary>
/// One kind of time booster: how many real minutes it skips and its gold price when none is owned. It keeps the skip
/// its last preview prepared, which is what an activation carries out.
/// </summary>
public sealed class TimeBoosterConfig : AuthoredAsset
{
    public enum TimeBoosterType
    {
        TimeBooster0 = 0,
        TimeBooster1 = 1,
        TimeBooster2 = 2,
    }

    public TimeBoosterType type;
    public int skipTimeInMinutes;
    public int hardCurrencyCost;

    private SkipTime? _skipTime;

    public TimeBoosterType Type => type;
    public int SkipTimeInMinutes => skipTimeInMinutes;
    public int HardCurrencyCost => hardCurrencyCost;

    /// <summary>A new price on every read, so a screen can never change another's.</summary>
    public PriceInfo Price => new GoldPriceInfo(hardCurrencyCost);

    /// <summary>Drops any earlier prepared skip and prepares one over the current base as it stands.</summary>
    public SkipTime.SkipTimeResult GetBoosterResultPreview()
    {
        var center = Game.CurrentCenter
            ?? throw new InvalidOperationException("A time booster needs a base to skip time in.");
        var offline = center.OfflineController
            ?? throw new InvalidOperationException($"{center.CenterType} has no time-away settings to skip time with.");
        // The same snapshot a return after an absence works from, made afresh for every preview.
        var settings = offline.BuildRunSettings(OfflineController.GetGuildsStatusData(center.StaffController));
        _skipTime = new SkipTime(skipTimeInMinutes, settings, offline.Settings.Phases);
        return _skipTime.GetSkipResultPreview();
    }

    /// <summary>Fire and forget: the spawning of new recruits takes frames.</summary>
    public void ActivateBooster(bool used) => Activate(used).Forget();

    public void SendAnalyticEvent(bool used)
    {
        VelquarinAnalytics.Log(
            new TimeBoosterEvent(
                used ? TimeBoosterEvent.EventType.Used : TimeBoosterEvent.EventType.Bought,
                skipTimeInMinutes
            )
        );
        if (!used)
            ProductAnalyticsHelper.OnGoldSpent(GoldSpendingReasonType.TimeBoost, hardCurrencyCost, Name);
    }

    private async Task Activate(bool used)
    {
        if (_skipTime is not { } skip)
            return;
        var result = await skip.DoSkip();
        // Gold goes only once the skip has been carried out.
        if (!used)
            Game.GoldController.SpendGold(hardCurrencyCost, GoldSink.TimeBooster);
        UiManager.Instance?.ShowUiElement(UiElementType.TimeBoostResultScreen, result, TransitionMode.OpenOrClose);
        SendAnalyticEvent(used);
    }
}
