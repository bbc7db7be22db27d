/*
 * Builds the screen that asks for a rating: a header with a close button, a row of stars, a line
 * of text, and buttons to decline or rate. ScreenKit joins the panel to the RateScreen component,
 * which receives the two choice buttons.
 */
using Korvel.Analytics.Rates;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Ui.Utilities;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Analytics;

/// <summary>The request for a rating: five stars, a word of thanks, and the choice to rate now or not.</summary>
public static class RateLayout
{
    public static RateScreen Build()
    {
        var close = Panels.CloseButton();
        // The close button is not among the buttons given to RateScreen; it is wired here through
        // a ChildButton of its own.
        close.With(new ChildButton { button = close });
        var decline = Buttons.Button(Theme.Neutral, Heading("Not now").Centered()).Named("Decline").Filling();
        var rate = Buttons
            .Button(Theme.Confirm, Picture(Icon.Star, Theme.SmallIcon), Heading("Rate Korvel"))
            .Named("Rate")
            .Filling();
        // The stars are plain pictures, not buttons, so the row is decoration and the player picks
        // no number of stars here.
        var stars = Row(
                Picture(Icon.Star, Theme.Icon),
                Picture(Icon.Star, Theme.Icon),
                Picture(Icon.Star, Theme.Icon),
                Picture(Icon.Star, Theme.Icon),
                Picture(Icon.Star, Theme.Icon)
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Stars");
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Star, Theme.Icon), Title("Enjoying Korvel?"), close),
            false,
            0,
            stars,
            Text("A few stars in the store tell other commanders the camp is worth holding.").Centered(),
            Row(decline, rate)
        );
        panel.Width(860);
        return ScreenKit.Screen(
            new RateScreen { rateButton = rate, declineButton = decline },
            panel,
            veil: true,
            closesOnBack: false
        );
    }
}
