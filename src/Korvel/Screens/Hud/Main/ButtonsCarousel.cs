using Korvel.Analytics.Events;
using Korvel.Core.Messaging;
using Korvel.Offers.Chains;
using Korvel.Screens.Offers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's strip of time-limited offer buttons. It shows the button of each offer that runs, brings a newly running
/// one into view and pops its popup up when the offer is found running: the chain of offers only if the player has
/// not seen it yet. With more than one button the arrows page between them.
/// </summary>
public sealed class ButtonsCarousel : UIElement, IButtonCarouselInvoker
{
    public Button? next;
    public Button? previous;
    public RectTransform? carousel;
    public int buttonWidth = 192;
    public PiggyBankButton? piggyBankElement;
    public ChainedOfferButton? chainedOfferElement;

    private UIElement?[] _elements = [];

    protected override void OnCreated()
    {
        next?.OnClick.Add(this, static self => self.TryNext());
        previous?.OnClick.Add(this, static self => self.TryPrevious());
        _elements = [piggyBankElement, chainedOfferElement];
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        FollowStash();
        FollowChain();
    }

    /// <summary>
    /// The stash's button shows while its offer runs, and its popup is asked for when it starts, or is found running
    /// as the HUD shows.
    /// </summary>
    private void FollowStash()
    {
        if (Game.ReradOdurizController is not { } stash)
        {
            SetAvailable(piggyBankElement, false);
            return;
        }
        stash
            .IsOfferActive.UntilPurge(this)
            .Subscribe(this, static (active, self) => self.SetAvailable(self.piggyBankElement, active));
        stash
            .IsOfferActive.DistinctUntilChanged()
            .Where(static active => active)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.piggyBankElement?.ShowPiggyBankScreen());
    }

    /// <summary>The chain's button shows while a chain runs; a chain not seen yet pops its popup up.</summary>
    private void FollowChain()
    {
        if (Game.ChainOfOffersController?.MainOfferScope is not { } scope)
        {
            SetAvailable(chainedOfferElement, false);
            return;
        }
        scope
            .ActiveOffer.UntilPurge(this)
            .Subscribe(this, static (offer, self) =>
                self.SetAvailable(self.chainedOfferElement, offer is { IsActive: true })
            );
        scope
            .ActiveOffer.DistinctUntilChanged()
            .UntilPurge(this)
            .Subscribe(static offer =>
            {
                if (offer is null || offer.EverShown)
                    return;
                VelquarinAnalytics.Log(
                    new ChainOfferOpenedEvent(
                        offer.ID,
                        offer.CurrentBlockIndex,
                        ChainOfferOpenedEvent.EventType.PoppedUp
                    )
                );
                ChainedOfferButton.ShowChainedOfferScreen();
            });
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var element in _elements)
            element?.Hide(TransitionMode.OpenOrClose);
    }

    public void InvokePiggyBunkElement() => ScrollTo(piggyBankElement);

    public void InvokeChainedOfferElement() => ScrollTo(chainedOfferElement);

    /// <summary>How many of the buttons show.</summary>
    public int Showing => _elements.Count(static element => element is { IsShowing: true });

    private void SetAvailable(UIElement? element, bool available)
    {
        if (element is null)
            return;
        if (available)
            element.Show(null, TransitionMode.OpenOrClose);
        else
            element.Hide(TransitionMode.OpenOrClose);
        SceneObject.SetActive(Showing > 0);
        UpdateArrows();
        if (available)
            ScrollTo(element);
    }

    private void UpdateArrows()
    {
        var paging = Showing > 1;
        next?.SceneObject.SetActive(paging);
        previous?.SceneObject.SetActive(paging);
        if (!paging)
            CarouselPaging.Rest(carousel);
    }

    /// <summary>
    /// Slides the strip, a frame later, so that the button shows: the strip rests with its last button in view and
    /// moves one step for each showing button after this one.
    /// </summary>
    private void ScrollTo(UIElement? element)
    {
        if (element is not { IsShowing: true } || !SceneObject.ActiveInHierarchy)
            return;
        FrameStreams
            .NextFrame()
            .UntilPurge(this)
            .Subscribe((this, element), static (_, state) => state.Item1.SlideTo(state.element));
    }

    private void SlideTo(UIElement element)
    {
        var index = Array.IndexOf(_elements, element);
        var after = _elements.Skip(index + 1).Count(static other => other is { IsShowing: true });
        var target = after * buttonWidth;
        CarouselPaging.Slide(carousel, target < StripWidth ? target : 0);
    }

    private float StripWidth => Showing * buttonWidth;

    public void TryNext()
    {
        if (carousel is not null)
            CarouselPaging.Slide(carousel, CarouselPaging.Next(carousel.AnchoredPosition.X, StripWidth, buttonWidth));
    }

    public void TryPrevious()
    {
        if (carousel is not null)
            CarouselPaging.Slide(
                carousel,
                CarouselPaging.Previous(carousel.AnchoredPosition.X, StripWidth, buttonWidth)
            );
    }
}
