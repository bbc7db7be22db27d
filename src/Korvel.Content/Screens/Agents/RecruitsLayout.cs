/*
 * Builds the screen that lists the base's recruits, with sorting buttons above and a message with
 * an officer's offer for an empty base. Build makes the buttons, one entry as a template and the
 * empty state, frames them in a panel and wraps that in a RecruitsScreen. The entry takes its
 * views from RecruitViewsLayout and hands them to a RecruitPanel, while a creator attached to the
 * screen holds the template and the list it fills. Everything here is layout and wiring; the
 * panels receive references to the pieces and change them later.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Screens.Finances;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;
using SelectionState = Korvel.Screens.Agents.SortingButton.SortingButtonSelectionState;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The base's recruits: three sorting buttons over a list of recruit entries, each with a button that follows the
/// recruit with the camera. With nobody settled, a message and the recruiter officer.
/// </summary>
public static class RecruitsLayout
{
    /// <summary>
    /// Used both for the row's height and for the stripe on its edge, which is this height less a
    /// tight gap above and below, so the two stay in step.
    /// </summary>
    private const float EntryHeight = 300;
    private const float ProgressWidth = 300;
    private const float HealthWidth = 220;

    /// <summary>
    /// Builds the screen once with placeholder content. The close button is made first because it
    /// is needed twice: the header shows it, and the screen is given it as its way to close.
    /// </summary>
    public static RecruitsScreen Build()
    {
        var close = Panels.CloseButton();
        // Rank is the one button that starts as already clicked, so the list opens sorted by rank.
        // Giving a second button that state would leave two claiming the order.
        SortingButton[] sorting =
        [
            Sorting("SortByRank", "Rank", Icon.Rank2, RecruitsSortingType.Rank, SelectionState.FirstClicked),
            Sorting(
                "SortByProgress",
                "Progress",
                Icon.Training,
                RecruitsSortingType.XpProgress,
                SelectionState.Unselected
            ),
            Sorting(
                "SortByUnrest",
                "Unrest",
                Icon.Unrest2,
                RecruitsSortingType.DesertingPotential,
                SelectionState.Unselected
            ),
        ];
        var sortRow = EvenRow([.. sorting]).Spaced(Theme.Tight).Named("Sorting");

        // The entry is placed in the list and then switched off, so it serves as a pattern and is
        // not seen as a recruit. The creator below gets this same object and the list as parent
        // for the entries it makes.
        var template = Entry();
        var list = Column(template).Spaced(Theme.Tight).Named("RecruitsList");
        template.SceneObject.SetActive(false);
        var scroll = Scroll(list);
        var message = Column(
                Picture(Icon.Recruits, Theme.LargeIcon),
                Caption("No recruit lives in the base yet", Theme.HeadingText),
                Text("Recruits arrive at the checkpoint and settle once they have a bed.", Theme.BodyText, Theme.Quiet)
                    .Centered()
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("NoRecruits")
            .Hidden();
        var offer = RecruiterOffer();
        // This column lies over the list and is itself never hidden here; its message and offer
        // start inactive, so with recruits present just the spacers remain. The spacers above and
        // below keep the message in the middle when it is shown.
        var empty = Column(Spacer(), message, offer, Spacer()).Spaced(Theme.Gap).Stretched().Named("Empty");
        var area = Node("RecruitsArea", scroll, empty).FillingHeight();
        scroll.Stretched();

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Recruits, Theme.Icon), Title("Recruits"), close),
            false,
            Panels.Tall,
            sortRow,
            area
        );
        var screen = ScreenKit.Screen(
            new RecruitsScreen
            {
                sortingButtons = sorting,
                noSoldiersMessage = message.SceneObject,
                recruitOfferPanel = offer,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
        // The creator is added after the screen exists because it is attached to the screen, not
        // to the list. It still needs the list's transform, since new entries must become children
        // of the scrolled column.
        screen.With(new RecruitPanelsCreator { instance = template, parent = list.SceneObject.RectTransform });
        return screen;
    }

    /// <summary>
    /// Makes one sorting button. The name identifies the object in the scene, the title is the text
    /// the player reads, and the type is the order it stands for. All the buttons begin with the
    /// descending direction.
    /// </summary>
    private static SortingButton Sorting(
        string name,
        string title,
        Sprite icon,
        RecruitsSortingType type,
        SelectionState selection
    )
    {
        var arrow = Picture(Icon.ArrowUp, Theme.SmallIcon - 12).Named("Direction");
        var button = Buttons
            .Chunky(new TransitionButton(), Theme.Raised, Picture(icon, Theme.SmallIcon), Caption(title), arrow)
            .Named(name);
        // Relies on the chunky button having a child called "Face" with an image on it. The state
        // colours are applied to that image, so renaming the child in the button kit breaks the
        // building of this screen.
        var face = button.SceneObject.Find("Face")!.Require<Image>();
        var colors = button.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        graphic = face,
                        firstColor = Theme.Raised,
                        secondColor = Theme.Info,
                    },
                ],
            }
        );
        // The arrow points down while the list runs from the highest value: the flip turns it over.
        return button.With(
            new SortingButton
            {
                sortingType = type,
                defaultSelection = selection,
                defaultDirection = SortingDirection.Descending,
                button = button,
                coloredState = colors,
                sortingDirectionIcon = arrow.SceneObject.RectTransform,
            }
        );
    }

    /// <summary>
    /// Builds the template row. The stripe is made first because Rank attaches its state colours to
    /// it, and it joins the row only at the end. Unlike the picking list's row, this one is not a
    /// button: the eye button alone reacts to a tap.
    /// </summary>
    private static RecruitPanel Entry()
    {
        var stripe = Shape(Theme.Neutral, 6)
            .Named("Stripe")
            .Pinned(Alignment.Left, new(Theme.Tight, 0), new(10, EntryHeight - 2 * Theme.Tight));
        var passport = RecruitViewsLayout.Passport();
        var rank = RecruitViewsLayout.Rank(stripe);
        var stats = RecruitViewsLayout.Stats();
        var unrest = RecruitViewsLayout.Unrest();
        var progress = RecruitViewsLayout.Progress(ProgressWidth);
        var health = RecruitViewsLayout.Health(HealthWidth);
        var observe = Buttons.IconButton(Icon.Eye, Theme.Info, 108).Named("Observe");

        var details = Column(
                Row(passport.Name.Filling(), rank.Pill).Spaced(Theme.Tight).Aligned(Alignment.Center),
                stats.Row,
                Row(progress.Row, health.Row).Spaced(Theme.Gap).Aligned(Alignment.Center)
            )
            .Spaced(Theme.Tight)
            .Filling();
        // The width matches the 108 of the eye button, and the unrest badge of 96 fits within it,
        // so the column stays the same width in all entries.
        var side = Column(unrest.Badge, observe).Spaced(Theme.Tight).Aligned(Alignment.Center).Width(108);
        var row = ListRow(passport.Face, details, side)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap + 6, Theme.Tight, Theme.Gap, Theme.Tight))
            .Height(EntryHeight)
            .Named("Recruit");
        row.Holding(stripe);
        return row.With(
            new RecruitPanel
            {
                passport = passport.View,
                stats = stats.View,
                rank = rank.View,
                unrest = unrest.View,
                progressBar = progress.View,
                healthBar = health.View,
                observeButton = new RecruitObservingView { observeButton = observe },
            }
        );
    }

    /// <summary>The officer who brings an extra recruit with every arrival.</summary>
    private static AgentManagerOfferPanel RecruiterOffer()
    {
        // The one hire button is both laid out in the card and given to the offer panel, so the
        // panel acts on the button the player sees.
        var hire = Korvel.Content.Screens.Store.StoreLayout.HireButton(ManagerType.Recruiter);
        var card = Card(
                Row(
                        Picture(Icon.Enlist, Theme.LargeIcon),
                        Column(
                                Heading("Recruiter", Theme.HeadingText, Theme.Accent),
                                Text("An officer who brings one more recruit with every arrival.", Theme.BodyText)
                            )
                            .Spaced(Theme.Tight)
                            .Filling(),
                        hire
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center)
            )
            .Named("RecruiterOffer");
        // Starts inactive, so a base with recruits shows no offer until the panel or screen
        // switches it on.
        card.SceneObject.SetActive(false);
        return card.With(
            new AgentManagerOfferPanel
            {
                _agentConfig = Korvel
                    .Content.Combat.Officers.Officers.Settings()
                    .component._configs.First(officer => officer.managerType == ManagerType.Recruiter),
                currentElement = UiElementType.RecruitsScreen,
                _hireButton = hire,
            }
        );
    }
}
