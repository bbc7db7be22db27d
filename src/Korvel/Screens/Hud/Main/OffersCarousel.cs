/*
 * Keeps the strip in step with the live offers. OnShow subscribes to the offers' count and
 * changes, and each notification runs Refresh, which fills the layout, counts the panels in use
 * and shows or hides the strip and its arrows. The arrows, wired in OnStarted, slide the strip to
 * a position CarouselPaging works out from that count.
 */
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's strip of live offers: a tile for each offer on sale now, paged with the arrows when there are several.
/// It hides while none is on sale.
/// </summary>
public sealed class OffersCarousel : UIElement
{
    public OfferInvokersLayout? layout;
    public Button? next;
    public Button? previous;
    public RectTransform? carousel;
    public int offerWidth = 192;
    public int activeOffers;

    protected override void OnStarted()
    {
        next?.OnClick.Add(this, static self => self.TryNext());
        previous?.OnClick.Add(this, static self => self.TryPrevious());
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (App.LiveOpsController?.LiveOpsOffersManager?.ActiveOffers is not { } offers)
        {
            SetShown(false);
            return;
        }
        offers.CountAndChanges.UntilPurge(this).Subscribe(this, static (_, self) => self.Refresh());
    }

    protected override void OnHide(TransitionMode mode) => layout?.Hide(TransitionMode.OpenOrClose);

    private void Refresh()
    {
        if (layout is null || App.LiveOpsController?.LiveOpsOffersManager?.ActiveOffers is not { } offers)
            return;
        layout.Show(offers.ToList(), TransitionMode.OpenOrClose);
        // Counted from the panels Show has left active, so it must come after Show and before
        // SetShown, which reads it for the arrows.
        activeOffers = layout.panels.Count(static panel => panel.SceneObject.ActiveSelf);
        SetShown(activeOffers > 0);
        if (activeOffers > 0)
            CarouselPaging.Rest(carousel);
    }

    private void SetShown(bool shown)
    {
        SceneObject.SetActive(shown);
        // One offer shows the strip without arrows; two or more show both.
        var paging = shown && activeOffers > 1;
        next?.SceneObject.SetActive(paging);
        previous?.SceneObject.SetActive(paging);
    }

    /// <summary>
    /// Three offers at the default width of 192 make a strip of 576.
    /// </summary>
    private float StripWidth => activeOffers * offerWidth;

    public void TryNext()
    {
        if (carousel is not null)
            CarouselPaging.Slide(carousel, CarouselPaging.Next(carousel.AnchoredPosition.X, StripWidth, offerWidth));
    }

    public void TryPrevious()
    {
        if (carousel is not null)
            CarouselPaging.Slide(
                carousel,
                CarouselPaging.Previous(carousel.AnchoredPosition.X, StripWidth, offerWidth)
            );
    }
}
