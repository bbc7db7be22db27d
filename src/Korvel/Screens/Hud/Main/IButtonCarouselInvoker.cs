namespace Korvel.Screens.Hud;

/// <summary>Brings one button of the HUD's carousel into view.</summary>
public interface IButtonCarouselInvoker
{
    void InvokePiggyBunkElement();

    void InvokeChainedOfferElement();
}
