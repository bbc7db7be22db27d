/*
 * Builds two screens in code: the offer of a time booster and the summary of what it brought. Each
 * public method creates its labels, pictures and buttons first, frames them in a panel, and then
 * hands the same objects to a screen object as its outputs, so what the screen writes to is what
 * the player sees. The private helpers return a piece of layout together with the object that
 * drives it, or for the buy button just the behaviour, whose scene object goes into the panel.
 * Nothing is kept between calls; each call makes a fresh set of objects.
 */
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Store;
using Korvel.Screens.TimeBoosts;
using Korvel.Services.Sprites;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.TimeBoosts;

/// <summary>The offer of a time booster with its preview and buy button, and the screen of what it brought.</summary>
public static class TimeBoostLayouts
{
    public static TimeBoostPopupScreen Popup()
    {
        // The same button is placed in the header and passed to the screen kit at the end; both
        // uses must stay on one instance, or the visible button would not be the one the screen
        // knows.
        var close = Panels.CloseButton();
        var minutes = Title("30 m");
        var description = Quiet("Skip 30 minutes of the base's life at once.").Centered();
        var green = Badge(Picture(Icon.Hourglass, Theme.Icon * 1.5f), Theme.Confirm).Named("Green");
        var blue = Badge(Picture(Icon.Hourglass, Theme.Icon * 1.5f), Theme.Info).Named("Blue");
        var purple = Badge(Picture(Icon.Hourglass, Theme.Icon * 1.5f), Color.Hex("#9A6BE0")).Named("Purple");
        // The three badges share one box of twice the icon size instead of standing in a row. The
        // screen receives each badge's scene object separately, so each can be switched without
        // touching the others.
        var colours = Node("Colour", green, blue, purple).Sized(Theme.Icon * 2, Theme.Icon * 2);
        var counter = Heading("x0", Theme.HeadingText, Theme.Accent).Named("Owned");

        var cashText = Heading("0");
        // Cash alone gets a label for an amount. Recruits and rank-ups pass null, so their cells
        // have no figure and can only brighten or dim.
        var (cashCell, cashReward) = Reward(Icon.Cash, "Cash", cashText);
        var (recruitsCell, recruitsReward) = Reward(Icon.Recruits, "New recruits", null);
        var (ranksCell, ranksReward) = Reward(Icon.Rank2, "Rank-ups", null);

        var buy = BuyButton();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Hourglass, Theme.Icon), Title("Time booster"), close),
            false,
            0,
            Row(colours, Column(minutes, counter).Spaced(Theme.Tight)).Spaced(Theme.Gap).Aligned(Alignment.Center),
            description,
            EvenRow(cashCell, recruitsCell, ranksCell),
            buy.SceneObject.RectTransform
        );
        panel.Width(Theme.PanelWidth);
        // The description holds the [value] token twice, once for the minutes skipped and once for
        // the minutes of income, so a translation under the same key needs the token in both
        // places.
        return ScreenKit.Screen(
            new TimeBoostPopupScreen
            {
                descriptionLocalize = TextKit.Own(
                    "{booster.description}",
                    "Skip [value] minutes of the base's life: the recruits heal, drill and new ones arrive, and [value] minutes of income are paid."
                ),
                minutesPackOutput = minutes,
                descriptionPackOutput = description,
                moneyRewardOutput = cashReward,
                newRecruitsOutput = recruitsReward,
                rankUpOutput = ranksReward,
                greenContainer = green.SceneObject,
                blueContainer = blue.SceneObject,
                purpleContainer = purple.SceneObject,
                buyButton = buy,
                counter = counter,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    public static TimeBoostResultScreen Result()
    {
        // This screen's header has no close button; the large confirm button takes that role by
        // being passed to the screen kit as the closing one.
        var close = Buttons.Button(Theme.Confirm, Heading("Great")).Named("Close");
        var cashText = Heading("0");
        cashText.Color = Theme.Accent;
        // The cash row is put together by hand because its reward type takes a panel and one
        // output label, while Counter returns a different type that also wants the figure's own
        // scene object. No coloured state is set, so this row has no dimmed look.
        var cash = Row(Picture(Icon.Cash, Theme.Icon), Text("Cash").Filling(), cashText)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("Cash");
        var (recruitsRow, recruits) = Counter(Icon.Recruits, "New recruits");
        var (ranksRow, ranks) = Counter(Icon.Rank2, "Ranked up");
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Hourglass, Theme.Icon), Title("Time flew by")),
            false,
            0,
            cash,
            recruitsRow,
            ranksRow,
            close
        );
        // Four fifths of the offer's width, since the rows here are shorter than its three cells
        // side by side.
        panel.Width(Theme.PanelWidth * 0.8f);
        return ScreenKit.Screen(
            new TimeBoostResultScreen
            {
                moneyRewardOutput = new OutputTimeBoostReward { panel = cash.SceneObject, output = cashText },
                newRecruitsRewardOutput = recruits,
                rankedUpRewardOutput = ranks,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>One thing the skip would bring: bright when it comes, dimmed when it does not.</summary>
    private static (SceneComponent Cell, OutputTimeBoostReward Reward) Reward(Sprite icon, string caption, Label? value)
    {
        var picture = Picture(icon, Theme.Icon);
        var label = Quiet(caption).Centered();
        // The value may be null and is still passed on, so this relies on Column accepting a null
        // child.
        var cell = Column(picture, value, label).Spaced(6).Aligned(Alignment.Center).Named(caption);
        // Both entries follow one order: the first colour is the bright look, the second the
        // dimmed one. Swapping the pair in one entry would make picture and caption disagree. The
        // amount label is not listed and keeps its colour in either state.
        var states = cell.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        // White leaves the picture as drawn; dimming only lowers its opacity to 30
                        // percent. The caption instead changes to the quiet colour at half
                        // opacity.
                        graphic = picture,
                        firstColor = Color.White,
                        secondColor = Color.White.WithAlpha(0.3f),
                    },
                    new ColoredState
                    {
                        graphic = label,
                        firstColor = Theme.Text,
                        secondColor = Theme.Quiet.WithAlpha(0.5f),
                    },
                ],
            }
        );
        return (
            cell,
            new OutputTimeBoostReward
            {
                panel = cell.SceneObject,
                coloredState = states,
                output = value,
            }
        );
    }

    private static (SceneComponent Row, CounterTimeBoostReward Reward) Counter(Sprite icon, string caption)
    {
        var count = Heading("0", Theme.TitleText, Theme.Accent).Named("Counter");
        var row = Row(Picture(icon, Theme.Icon), Text(caption).Filling(), count)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named(caption);
        // The figure is handed over twice, as a label to write to and as a scene object, so the
        // number can be hidden while its icon and caption stay in the row.
        return (
            row,
            new CounterTimeBoostReward
            {
                panel = row.SceneObject,
                counterPanel = count.SceneObject,
                counterOutput = count,
            }
        );
    }

    /// <summary>Free while a booster is owned, otherwise its gold price, greyed while the gold is short.</summary>
    private static BuyButtonBehaviour BuyButton()
    {
        var free = Heading("Use").Named("Free");
        var goldText = Heading("0");
        var goldIcon = Picture(Icon.Gold, Theme.SmallIcon);
        var goldFace = Row(goldIcon, goldText).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Gold");
        var currencyText = Heading("");
        var currencyFace = Row(currencyText).Named("Price");
        // One button carries all three faces, so a press lands on the same control whichever face
        // is showing.
        var control = Buttons.Chunky(new TransitionButton(), Theme.Confirm, free, goldFace, currencyFace);
        // The gold behaviour sits on its face, not on the whole button. Its two events recolour
        // just the amount: normal text colour when affordable, the danger colour when not. The
        // label is passed in as the event's argument, which lets the handlers be static and
        // capture nothing.
        var gold = goldFace.With(
            new HardGoldButton
            {
                hardGoldOutput = goldText,
                hardGoldImage = goldIcon,
                afforableButtonState = new AuthoredEvent().Add(goldText, static text => text.Color = Theme.Text),
                nonAfforableButtonState = new AuthoredEvent().Add(goldText, static text => text.Color = Theme.Danger),
            }
        );
        var currency = currencyFace.With(new CurrencyButton { currencyOutput = currencyText });
        // The currency face starts switched off, while the free and gold faces are left on here;
        // the behaviour below holds all three and the button itself.
        currencyFace.SceneObject.SetActive(false);
        return control.SceneObject.Add(
            new BuyButtonBehaviour
            {
                freeButton = free.SceneObject,
                goldButton = gold,
                currencyButton = currency,
                button = control,
            }
        );
    }
}
