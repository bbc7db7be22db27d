using Korvel.Core.Messaging;
using Korvel.Offers.LiveOps;
using Korvel.Platform.Services;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>A live offer as the player sees it: picture, title, time left, value badge, price and reward.</summary>
public sealed class GenericOfferPanel : UIElement, Korvel.Screens.Store.IStoreContainer<OfferPurchase>
{
    public Image? picture;
    public Label? title;
    public Label? remainingTime;
    public FakeValuePanel? fakeValuePanel;
    public OfferPurchaseButtons? purchaseButtons;
    public OfferDescriptionLayout? descriptions;

    /// <summary>Set on the panels the store places; their marker carries the offer's id.</summary>
    public bool isStorePanel;
    public Korvel.Screens.Store.StoreElementBehavior? storeElement;
    public OfferPurchase? OfferPurchase;

    private IDisposable? _timer;
    private long _shownSeconds = long.MinValue;

    public override UiElementType UiElementType => UiElementType.GenericOfferPopup;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is OfferPurchase purchase)
            ShowContainer(purchase);
    }

    protected override void OnHide(TransitionMode mode)
    {
        EndTimer();
        descriptions?.Purge();
        purchaseButtons?.Hide(mode);
        OfferPurchase = null;
    }

    public void ShowContainer(OfferPurchase offerPurchase)
    {
        SceneObject.SetActive(true);
        OfferPurchase = offerPurchase;
        var offer = offerPurchase.Offer;
        // In the store the panel is marked by its offer, so that the store can be opened at it.
        if (isStorePanel && storeElement is not null)
            storeElement.storeElementId = offer.Id;
        if (title is not null)
            title.Text = TitleOf(offer);
        if (picture is not null)
        {
            picture.Color = new Color(0, 0, 0, 0);
            var shown = offerPurchase;
            PlatformProviders.LiveOps.LoadPicture(offer.Sprite ?? "", sprite =>
            {
                if (sprite is null || !ReferenceEquals(OfferPurchase, shown) || picture is null)
                    return;
                picture.Sprite = sprite;
                picture.Color = Color.White;
            });
        }
        fakeValuePanel?.Show(offer.FakeValue);
        EndTimer();
        _shownSeconds = long.MinValue;
        RedrawTime();
        _timer = FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, self) => self.RedrawTime());
        purchaseButtons?.Show(offerPurchase);
        descriptions?.Show(offer.StoreItem?.Reward);
    }

    public void HideContainer()
    {
        Hide(TransitionMode.OpenOrClose);
        SceneObject.Destroy();
    }

    /// <summary>The translated title when the key has a translation, else the offer's own title.</summary>
    public static string TitleOf(KorvelOffer offer)
    {
        if (offer.TitleKey is { Length: > 0 } key)
        {
            var localized = Localization.Localize(key);
            if (localized != key)
                return localized;
        }
        return offer.Title;
    }

    /// <summary>The seconds left on the offer, never below zero.</summary>
    public static TimeSpan TimeLeft(OfferPurchase purchase) =>
        TimeSpan.FromSeconds(Math.Max(0, Math.Floor(purchase.offerInfo.SecondsLeft)));

    private void RedrawTime()
    {
        if (OfferPurchase is not { } purchase || remainingTime is null)
            return;
        var left = TimeLeft(purchase);
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        remainingTime.Text = App.CommonLocalizationKeys?.TwoSectionsTime(left, true, true) ?? left.ToString();
    }

    private void EndTimer()
    {
        _timer?.Dispose();
        _timer = null;
    }
}
