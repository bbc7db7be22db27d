using Korvel.Core.Messaging;
using Korvel.Offers.LiveOps;
using Korvel.Platform.Services;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>
/// The HUD's small tile of one live offer: its picture and time left. A tap opens the store at the offer's panel.
/// </summary>
public sealed class OfferInvoker : UIElement, IPointerClickHandler
{
    public Label? timer;
    public Image? picture;
    public Sprite? defaultSprite;
    public string storeElementId = "";

    private OfferPurchase? _offer;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // A tile made afresh from the switched-off template switches itself on; one without an offer, off.
        if (obj is not OfferPurchase offer)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        _offer = offer;
        storeElementId = offer.OfferId;
        if (picture is not null)
        {
            picture.Sprite = defaultSprite;
            if (offer.Offer.MiniSprite is { } mini)
                PlatformProviders.LiveOps.LoadPicture(mini, sprite =>
                {
                    // The tile may have been shown with another offer, or taken away, while the picture loaded.
                    if (sprite is not null && picture is not null && ReferenceEquals(_offer, offer))
                        picture.Sprite = sprite;
                });
        }
        FrameStreams
            .Interval(1)
            .Prepend(Unit.Default)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.RedrawTime());
    }

    protected override void OnHide(TransitionMode mode)
    {
        _offer = null;
        if (timer is not null)
            timer.Text = "";
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (storeElementId.Length > 0)
            ShowStoreButton.Open(StoreShowContext.Element(storeElementId));
    }

    private void RedrawTime()
    {
        if (_offer is not { } offer || timer is null)
            return;
        var left = Korvel.Screens.Offers.GenericOfferPanel.TimeLeft(offer);
        timer.Text = App.CommonLocalizationKeys?.TwoSectionsTime(left, true, true) ?? left.ToString();
    }
}
