using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Shell.Readiness;
using Korvel.Ui.Screens;

namespace Korvel.Economy.Store;

/// <summary>Offers no-ads to a player who keeps watching rewarded ads: after every few in one session.</summary>
[TypeAlias(TypeAlias.NoAdsController)]
public sealed class NoAdsController : EntityController, IService
{
    public const int ScreenPriority = 100;

    private NoAdsSettings _noAdsSettings = null!;
    private int _sessionAdsShownCount;

    public override TypeAlias TypeAlias => TypeAlias.NoAdsController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _noAdsSettings = entity.GetStaticComponent<NoAdsSettings>() ?? new NoAdsSettings();
    }

    /// <summary>A rewarded ad has been watched to the end.</summary>
    public void ShowAdsSuccess()
    {
        if (Game.AdsController.HasNoAds)
            return;
        _sessionAdsShownCount++;
        if (_sessionAdsShownCount < _noAdsSettings.SessionAdsToShowBeforeNoAds)
            return;
        _sessionAdsShownCount = 0;
        ShowNoAdsScreen();
    }

    /// <summary>Waits for a moment when popups may show.</summary>
    public void ShowNoAdsScreen()
    {
        var ready = GameStatusBuilder.Default();
        UiManager.Instance?.AddUiCommand(
            UiCommand.FromType(UiElementType.NoAdsScreen).Persistent(ScreenPriority, _ => ready.BuildAsResult())
        );
    }
}
