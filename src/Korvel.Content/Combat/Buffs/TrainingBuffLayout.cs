/*
 * Builds the widgets for the training boost and hands the changeable ones to the components that
 * drive them. Screen makes the timer row and two option cards, then passes their labels and
 * buttons to a TrainingBuffScreen. HudPanel does the same on a smaller scale for a
 * TrainingBuffPanel. No boost rules are applied here; the figures in the texts are written by
 * hand.
 */
using Korvel.Combat.Buffs;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Combat;
using Korvel.Ui.Buttons;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Combat.Buffs;

/// <summary>The drills boost: its screen with the two ways to get it, and the HUD's button with the time left.</summary>
public static class TrainingBuffLayout
{
    public static TrainingBuffScreen Screen()
    {
        // Needed in two places below: the header shows it, and closeButtons tells the screen that
        // it closes it.
        var close = Panels.CloseButton();
        var timerText = Heading("00m 00s", Theme.HeadingText, Theme.Accent).Named("TimeLeft");
        var timer = Row(Picture(Icon.Hourglass, Theme.SmallIcon), Text("Boost running:").Filling(), timerText)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Timer");

        // The starting text matches timeCurrencyEffect in BuffBalance, 30 minutes, but is not read
        // from it. The same goes for the ad card and baseAdEffect.
        var priceEffect = Heading("+ 30 m", Theme.TitleText).Centered().Named("CashEffect");
        var price = WidgetKit.PriceButton().Named("BuyBoost");
        var cashCard = Option(Icon.Cash, "Pay cash", priceEffect, price);

        var adsEffect = Heading("+ 30 m", Theme.TitleText).Centered().Named("AdEffect");
        var ads = WidgetKit.AdsButton(Caption("Watch")).Named("WatchForBoost");
        var adCard = Option(Icon.AdReward, "Watch an ad", adsEffect, ads);

        // "Twice as hard" and "up to a day" restate trainingPercentModifier 100 and
        // timerCapInHours 24, so a change to either in BuffBalance needs this sentence changed
        // too.
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.BetterDrills, Theme.Icon), Title("Drills boost"), close),
            false,
            0,
            Text(
                    "While the boost runs, every drill trains the recruits twice as hard. More time tops it up, for up to a day."
                )
                .Centered(),
            timer,
            Row(cashCard, adCard).Spaced(Theme.Gap)
        );
        return ScreenKit.Screen(
            new TrainingBuffScreen
            {
                timerPanel = timer.SceneObject,
                timerText = timerText,
                adsEffect = adsEffect,
                adsButton = ads,
                priceEffect = priceEffect,
                priceButton = price,
            },
            panel,
            veil: true,
            closeButtons: close
        );
    }

    /// <summary>From the top of the screen down to the drills pill, and past it to the HUD's notices below it.</summary>
    public const float HudPanelTop = Theme.Gap + 230;
    /// <summary>
    /// The 84 is a fixed allowance, while the pill sizes itself to its contents. A larger icon or
    /// text in HudPanel does not move this edge.
    /// </summary>
    public const float HudPanelBottom = HudPanelTop + 84;

    /// <summary>Under the cash in the upper left: the drills icon, and the time left while a boost runs.</summary>
    public static TrainingBuffPanel HudPanel()
    {
        var time = Heading("00m 00s", Theme.BodyText).Named("Time");
        var pill = Pill(Picture(Icon.BetterDrills, Theme.SmallIcon), Caption("Drills", Theme.SmallText), time)
            .Named("DrillsBoost")
            .Pinned(Alignment.TopLeft, new(Theme.Gap, -HudPanelTop))
            .Fitted();
        var button = Buttons.Clickable(pill);
        // Only the time starts hidden; the icon and caption stay, so the pill can be pressed with
        // no boost running.
        time.SceneObject.SetActive(false);
        return pill.With(new TrainingBuffPanel { timerText = time, button = button });
    }

    /// <summary>
    /// The caller makes the effect label and button and keeps hold of them for the screen
    /// component; this only arranges them. Filling lets the two cards share their row.
    /// </summary>
    private static VerticalLayout Option(Sprite icon, string title, Label effect, SceneComponent button) =>
        Card(
                Row(Picture(icon, Theme.SmallIcon), Heading(title, Theme.BodyText, Theme.Quiet))
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                effect,
                button
            )
            .Filling();
}
