using Korvel.Offers.Patron;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The patron over the first base: its button slid in on the HUD, and its popup for the drills, the cash, a gold
/// pouch, and the truck of recruits offered to a base that has lost them all.
/// </summary>
internal sealed class PatronPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        var screens = UiManager.Instance!;
        var patron = Center.PatronMechanic!;
        var settings = patron.Entity.GetRequiredStaticComponent<PatronMechanicSettings>();
        var offers = settings.basicOffers;
        var first = true;
        foreach (
            var (name, kind) in new[]
            {
                ("drills", typeof(TrainingBuffOffer)),
                ("cash", typeof(MoneyOffer)),
                ("gold", typeof(GoldOffer)),
            }
        )
        {
            settings.basicOffers = [.. offers.Where(offer => offer.GetType() == kind)];
            patron.CooldownTimer!.FastForward();
            game.Until(() => patron.State.CurrentValue == PromotionState.Available, "the patron's offer to wait", 5);
            studio.Advance(1);
            if (first)
                studio.Save("hud");
            first = false;
            game.Tap("PatronButton");
            game.Until(() => screens.IsShowing(UiElementType.PatronScreen), "the patron's offer", 5);
            studio.Advance(1);
            studio.Save(name);
            game.Tap("No, thanks");
            studio.Advance(1);
        }
        settings.basicOffers = offers;

        patron.PushRecruitsOffer();
        game.Until(() => patron.State.CurrentValue == PromotionState.Available, "the patron's offer to wait", 5);
        studio.Advance(1);
        studio.Save("hud-recruits");
        game.Tap("PatronButton");
        game.Until(() => screens.IsShowing(UiElementType.PatronScreen), "the patron's offer", 5);
        studio.Advance(1);
        studio.Save("recruits-now");
    }
}
