/*
 * Builds the staff screen once, as a tree of widgets filled with stand-by texts such as "0/0", and
 * ties its pieces to a StaffScreen component. Build lays out the header, the totals and the
 * scrolling list, while Guild makes one complete guild card with its own GuildPanel. That card is
 * not a row of the list: it waits on a switched-off shelf and is handed over as guildPanelPrefab,
 * next to the empty list as guildPanelsRoot. Values and states are set later through the
 * references stored in those two components, so a widget left out of them can't be reached that
 * way.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The base's staff: the head count against the cap and the wages per hour above a list of guilds, each with a
/// picture of a member, its trade, its count and pay, and its fire and hire buttons.
/// </summary>
public static class StaffLayout
{
    /// <summary>
    /// Outer side of the square portrait frame; the picture inside is smaller by the frame's
    /// margin.
    /// </summary>
    private const float PortraitSize = 192;
    /// <summary>
    /// Shared by the fire and hire buttons, so the two stay equally wide whatever their captions
    /// hold.
    /// </summary>
    private const float ButtonWidth = 340;

    /// <summary>The hire price when the cash does not cover it.</summary>
    private static readonly Color ShortOfCash = Color.Hex("#FFB4A8");

    public static StaffScreen Build()
    {
        var close = Panels.CloseButton();
        var staffIcon = Picture(Icon.Staff, Theme.SmallIcon);
        var cashIcon = Picture(Icon.Cash, Theme.SmallIcon);
        var totalStaff = Heading("0/0").Named("TotalStaff");
        var totalSalary = Heading("0").Named("TotalWages");
        var totals = Row(
                Pill(staffIcon, totalStaff, Quiet("staff")),
                Node("Gap").Filling(),
                Pill(cashIcon, totalSalary, Quiet("wages an hour"))
            )
            .Aligned(Alignment.Center)
            .Named("Totals");

        // The shelf is switched off rather than the card, so the card's own active flag stays
        // untouched while its parent keeps it out of sight. The zero size keeps the shelf from
        // claiming room.
        var template = Guild();
        var shelf = Node("Template", template.SceneObject.RectTransform).Sized(0, 0);
        shelf.SceneObject.SetActive(false);
        var list = Column().Spaced(Theme.Tight).Named("Guilds");
        var scroll = Scroll(list).Named("List");
        // The shelf hangs on the scroll and not on the list, so the list starts with no children
        // and the template never counts as a guild's row.
        scroll.Holding(shelf);

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Staff, Theme.Icon), Title("Staff"), close),
            false,
            Panels.Tall,
            totals,
            scroll
        );
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new StaffScreen
            {
                guildPanelPrefab = template,
                guildPanelsRoot = list.SceneObject.RectTransform,
                totalStaffText = totalStaff,
                totalSalaryText = totalSalary,
                cashIcon = cashIcon,
                staffIcon = staffIcon,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    private static GuildPanel Guild()
    {
        // Theme.Tight is taken off twice because the frame's margin lies on both sides: a margin
        // of 8 would give 192 - 16 = 176. Change the margin here and in the frame together.
        var portrait = Picture(null, PortraitSize - 2 * Theme.Tight);
        var frame = Node("Face", portrait.Stretched(Theme.Tight)).Sized(PortraitSize, PortraitSize);
        var framePlate = frame.With(new Image { Color = Theme.Sunken, CornerRadius = Theme.Radius });
        var symbol = Picture(null, Theme.SmallIcon);
        var name = Heading("Guild").Named("GuildName");
        var description = Text("", Theme.SmallText, Theme.Quiet).Named("Description");
        var count = Heading("0/0").Named("Members");
        var salary = Heading("0", Theme.BodyText).Named("Salary");
        var total = Heading("0", Theme.BodyText).Named("Wages");
        var figures = Row(
                Pill(Picture(Icon.Staff, Theme.SmallIcon), count),
                Pill(Picture(Icon.Salary, Theme.SmallIcon), salary, Quiet("each")),
                Pill(Picture(Icon.Cash, Theme.SmallIcon), total, Quiet("an hour"))
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Left);
        var about = Column(Row(symbol, name.Filling()).Spaced(Theme.Tight).Aligned(Alignment.Center), description)
            .Spaced(6)
            .Filling();
        var top = Row(frame, about).Spaced(Theme.Gap);

        var fire = Buttons.Button(Theme.Danger, Picture(Icon.Minus, Theme.SmallIcon), Caption("Fire")).Named("Fire");
        fire.Width(ButtonWidth);
        // The button's coloured face is looked up by its name, "Face", to be recoloured by
        // fireButtonStates below. If the kit renames that child, building this card fails here.
        var fireFace = fire.SceneObject.Find("Face")!.Require<Image>();
        var hire = WidgetKit.PriceButton().Named("Hire");
        hire.button!.Width(ButtonWidth);
        // The kit's price label is taken out so that hireButtonStates can recolour it alone. Both
        // the currency group and its text must already be filled in by PriceButton.
        var hirePrice = hire._currencyGroup!.text!;
        // The price alone does not say what it buys; the word goes after the button's face, before the cash.
        var hireWord = Caption("Hire");
        hire.SceneObject.RectTransform.Holding(hireWord);
        // The index counts from zero, so 1 keeps the face first. It has to be set after Holding,
        // since the place is counted among the children of the new parent.
        hireWord.Transform.SiblingIndex = 1;
        var mark = Badge(Caption("!", Theme.SmallText)).Named("NoSergeantMark").Hidden();
        // Added after the word has been moved, so the mark doesn't disturb the order of face, word
        // and cash. It starts hidden, and ObserveHireButton receives its scene object as the
        // indicator.
        hire.SceneObject.RectTransform.Holding(mark);
        hire.SceneObject.Add(new ObserveHireButton { _indicator = mark.SceneObject });
        // The filling gap takes the spare width and pushes both buttons to the right.
        var buttons = Row(Node("Gap").Filling(), fire, hire).Spaced(Theme.Gap).Aligned(Alignment.Center);

        var card = Card(top, figures, buttons).Spaced(Theme.Tight).Named("GuildPanel");
        var plate = card.Require<Image>();
        // Each ColoredState pairs a widget with two colours, and the order matters: for the hire
        // price the second is ShortOfCash. The three entries of the card's own states belong
        // together, so in the second state the plate darkens, the portrait frame lightens slightly
        // and the count goes quiet.
        return card.With(
            new GuildPanel
            {
                coloredStates = new ColoredStatePanel
                {
                    coloredStates =
                    [
                        ColoredState.Flat(plate, Theme.Raised, Theme.Raised.Darker(0.25f)),
                        ColoredState.Flat(framePlate, Theme.Sunken, Theme.Sunken.Lighter(0.05f)),
                        ColoredState.Flat(count, Theme.Text, Theme.Quiet),
                    ],
                },
                guildName = name,
                guildDescription = description,
                guildImage = new SpriteLoader { image = portrait },
                hireButton = hire,
                hireButtonStates = new ColoredStatePanel
                {
                    coloredStates = [ColoredState.Flat(hirePrice, Theme.Text, ShortOfCash)],
                },
                fireButton = fire,
                fireButtonStates = new ColoredStatePanel
                {
                    coloredStates = [ColoredState.Flat(fireFace, Theme.Danger, Theme.Neutral)],
                },
                agentsCount = count,
                salary = salary,
                totalSalary = total,
                staffIcon = symbol,
                DefaultTextColor = Theme.Text,
                NegativeTextColor = Theme.Danger.Lighter(0.3f),
            }
        );
    }
}
