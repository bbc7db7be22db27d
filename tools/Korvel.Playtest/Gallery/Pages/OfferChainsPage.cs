using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The starter chain of offers over the base: its popup as it pops up when the chain starts, the row in the middle of
/// moving on after the free block is taken, the row once it has settled, and the HUD's button of the running chain.
/// </summary>
internal sealed class OfferChainsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        Boot(studio);
        studio.Advance(1);
        var chain = Game.ChainOfOffersController!.MainOfferScope!.Instances[0];
        chain.TryStart();
        studio.Advance(2);
        studio.Save("offer-chain-popup");

        chain.TryBuy();
        studio.Advance(0.6);
        studio.Save("offer-chain-moving");
        studio.Advance(3);
        studio.Save("offer-chain-moved");

        UiManager.Instance!.HideUiElement(UiElementType.ChainOfOffersPopup);
        studio.Advance(1);
        studio.Save("offer-chain-button");
    }
}
