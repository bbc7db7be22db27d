/*
 * Builds the login calendar: a row of week tabs above a grid of day cards, with the lists of both
 * handed to CalendarScreen. WeekTab and DayCard each make one item and return the component the
 * screen uses to fill it in. The same tab objects serve the row, the radio group and the screen,
 * in the same order, so a position means the same week in each. Day texts and pictures start
 * empty, and the tabs carry their numbers from the start.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Calendar;
using Korvel.Services.Sprites;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Calendar;

/// <summary>The login calendar: a tab for each week still to come, and the week's seven days, today's lit.</summary>
public static class CalendarLayout
{
    /// <summary>
    /// Fixes how many tabs are built; indexes 0 to 4 become weeks 1 to 5.
    /// </summary>
    private const int WeekTabs = 5;
    /// <summary>
    /// Used both as the grid's cell size and as the card's own size in DayCard, so the two can't
    /// drift apart.
    /// </summary>
    private static readonly Vector2 Day = new(236, 300);

    public static CalendarScreen Build()
    {
        var close = Panels.CloseButton();
        // ToArray is needed because the tabs are read three times below. A lazy sequence would
        // build a fresh set of tabs on each reading, and the radio group would then hold buttons
        // that are not in the row.
        var tabs = Enumerable.Range(0, WeekTabs).Select(WeekTab).ToArray();
        var tabRow = EvenRow([.. tabs.Select(static tab => tab.SceneObject.RectTransform)]).Named("Weeks");
        // Takes the RadioButton that sits on the same scene object as each week tab, so
        // WidgetKit.Tab must have added one.
        var group = tabRow.With(
            new Korvel.Ui.Radios.RadioButtonsGroup
            {
                _radioButtons = [.. tabs.Select(static tab => tab.Get<Korvel.Ui.Radios.RadioButton>()!)],
            }
        );
        // The screen's own maximum sets the number of cards, so rewardPanels has a card for each
        // reward index below it. The array also keeps the grid and the screen on the same cards.
        var days = Enumerable.Range(0, CalendarScreen.MAX_REWARD_COUNT).Select(_ => DayCard()).ToArray();
        var grid = Grid(Day, 4, [.. days]).Named("Days");
        grid.ChildAlignment = Alignment.Top;
        var hint = Text("Tap today's reward to claim it. A day you miss waits for you.", Theme.SmallText, Theme.Quiet)
            .Named("Hint");
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Calendar, Theme.Icon), Title("Daily rewards"), close),
            false,
            0,
            Column(hint, tabRow, grid).Spaced(Theme.Gap)
        );
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new CalendarScreen
            {
                rewardPanels = days,
                radioButtonsGroup = group,
                radioButtonOfWeekInfos = [.. tabs],
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// Takes an index from zero and shows it from one: index 0 gives the name "Week1" and the
    /// number "1".
    /// </summary>
    private static RadioButtonOfWeekInfo WeekTab(int index)
    {
        var number = Caption((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.SmallText)
            .Named("WeekNumber");
        var tab = WidgetKit.Tab($"Week{index + 1}");
        // The kit's tab reads its name; a week's tab reads "Week" and the number the screen gives it.
        var label = tab.SceneObject.GetInChildren<Label>()!;
        label.Text = "Week";
        // The number joins the label's parent, to be laid out beside the word. This comes after
        // the label lookup, so that search can't pick up the number instead.
        label.SceneObject.Parent!.RectTransform.Holding(number);
        return tab.With(new RadioButtonOfWeekInfo { weekNumberText = number });
    }

    private static RewardPanel DayCard()
    {
        var day = Heading("", Theme.BodyText).Named("DayNumber");
        var picture = Picture(null, Theme.LargeIcon - 12).Named("RewardPicture");
        var title = Text("", Theme.SmallText).Centered().Named("RewardTitle");
        var card = Column(day, picture, title).Spaced(Theme.Tight).Aligned(Alignment.Top).Padded(new(Theme.Tight));
        card.Sized(Day.X, Day.Y);
        var background = card.With(new Image { Color = Theme.Raised, CornerRadius = Theme.Radius });
        // A veil over the whole card with a check mark; at 0.72 opacity the reward still shows
        // faintly through.
        var taken = Row(Picture(Icon.Check, Theme.LargeIcon))
            .Aligned(Alignment.Center)
            .On(Theme.Sunken.WithAlpha(0.72f), Theme.Radius)
            .Named("Taken")
            .Stretched();
        // Held after the day, picture and title, so it comes later among the card's children and
        // lies over them. It starts off and is reached through hidePanel.
        card.SceneObject.RectTransform.Holding(taken);
        taken.SceneObject.SetActive(false);
        var button = Buttons.Clickable(card);
        card.Named("Day");
        // The default colour repeats the one the background was created with, so a card looks the
        // same before and after it is put in its default state.
        return card.With(
            new RewardPanel
            {
                rewardBackground = background,
                hidePanel = taken.SceneObject,
                button = button,
                rewardPicture = new SpriteLoader { image = picture },
                dayNumberText = day,
                rewardTypeText = title,
                defaultStateColor = Theme.Raised,
                selectedStateColor = Theme.Accent.Darker(0.35f),
                unavailableStateColor = Theme.Sunken,
            }
        );
    }
}
