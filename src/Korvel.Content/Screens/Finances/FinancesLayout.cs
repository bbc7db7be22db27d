/*
 * Builds the finances screen as a tree of widgets and hands the same widgets to the panel
 * components that will write to them. Build makes the statistics column and the bounties card,
 * takes the officers' card from Officers, and frames the three under one header; Income, Line and
 * Figure supply the repeated pieces. A widget is created before the layout that shows it because
 * it is used twice, as a child in the tree and as a field of a component, and both must be the
 * same instance. The amounts set here are only starting texts; the one real figure is the
 * quartermaster's percentage, read from the officer settings.
 */
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Finances;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Finances;

/// <summary>The cash explained: balance and safe, the hourly sources, the wages and the total, and the bounties.</summary>
public static class FinancesLayout
{
    public static FinancesScreen Build()
    {
        var close = Panels.CloseButton();
        var balance = Heading("0");
        var capacity = Heading("0");
        // Each Income call gives a pair: the label goes into a line of the column below, the
        // output into the StatisticPanel. Keep the pairs together, or a sum would appear beside
        // another source's name.
        var missions = Income();
        var baseIncome = Income();
        var others = Income();
        var salaries = Heading("0", Theme.HeadingText, Theme.Danger);
        var total = Title("0");
        var totalRow = Row(Text("Total per hour").Filling(), total)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Aligned(Alignment.Center)
            .Named("Total");
        // The image and the gradient sit on the row's own object and not on a child, so the plate
        // spans the whole row with its padding and takes no place among the row's items.
        var totalPlate = totalRow.With(new Image { Color = Color.White, CornerRadius = Theme.Radius });
        var gradient = totalRow.With(new TwoColorGradient { Direction = RectAxis.Horizontal });
        // With has already attached the image to the row, so nothing further needs the reference.
        _ = totalPlate;
        var statistics = Column(
                EvenRow(Figure(Icon.Cash, balance, "Cash"), Figure(Icon.Safe, capacity, "Safe holds")),
                Divider(),
                Line(Icon.Map, "Missions", missions.Label),
                Line(Icon.Base, "This base", baseIncome.Label),
                Line(Icon.Relocate, "Other bases", others.Label),
                Line(Icon.Salary, "Wages", salaries),
                totalRow
            )
            .Spaced(Theme.Tight)
            .Named("Statistics");
        // The three income sources are passed as IncomeOutput components, the other figures as
        // bare labels. Both total text colors are Theme.Text, so a gain and a loss differ only in
        // the gradient's color, Confirm or Danger at 0.55 alpha.
        var statisticPanel = statistics.With(
            new StatisticPanel
            {
                _balance = balance,
                _vaultCapacity = capacity,
                missionsIncome = missions.Output,
                baseIncome = baseIncome.Output,
                otherCentersIncome = others.Output,
                _salaries = salaries,
                _totalColorGradient = gradient,
                _positiveTotalColor = Theme.Confirm.WithAlpha(0.55f),
                _negativeTotalColor = Theme.Danger.WithAlpha(0.55f),
                _totalText = total,
                _positiveTotalTextColor = Theme.Text,
                _negativeTotalTextColor = Theme.Text,
            }
        );

        // These four labels are placed in the bounties card and passed again to
        // RewardedActionsPanel at the end of the method. The two uses must agree, or a payment
        // would stand beside the wrong deed.
        var signed = Text("+ 0");
        var upgraded = Text("+ 0");
        var killed = Text("+ 0");
        var downed = Text("+ 0");
        var bounties = Card(
                Quiet("Paid for each"),
                Line(Icon.Enlist, "Recruit signed", signed),
                Line(Icon.PromotionReward, "Recruit promoted", upgraded),
                Line(Icon.Zombie, "Zombie killed", killed),
                Line(Icon.Drone, "Drone downed", downed)
            )
            .Spaced(6)
            .Named("Bounties");

        // The card is for the layout, the component on it for the screen's _agentIncomePanel
        // field.
        var (officers, officersPanel) = Officers();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Finances, Theme.Icon), Title("Finances"), close),
            false,
            0,
            statistics,
            officers,
            bounties
        );
        panel.Width(Theme.PanelWidth);
        // The close button is given twice: in the header, where it is seen, and as the last
        // argument, so that the screen is told which button closes it.
        return ScreenKit.Screen(
            new FinancesScreen
            {
                _statisticPanel = statisticPanel,
                _agentIncomePanel = officersPanel,
                _rewardedActionsPanel = new RewardedActionsPanel
                {
                    _signedRecruitPayment = signed,
                    _upgradedRecruitPayment = upgraded,
                    _killedEnemyPayment = killed,
                    _downedDronePayment = downed,
                },
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// The income officers' line: who serves, their percentage and the cash an hour it brings, and while any is still
    /// to be won, what the quartermaster would add.
    /// </summary>
    private static (VerticalLayout Card, StatisticAgentIncome Panel) Officers()
    {
        // The officer lights up over his own shadow once one serves.
        var shadow = Picture(Icon.Officer, Theme.SmallIcon).Named("NoOfficer");
        shadow.Color = Color.White.WithAlpha(0.3f);
        var badge = Picture(Icon.Officer, Theme.SmallIcon).Named("Officer").Stretched();
        // As a stretched child the badge covers the shadow exactly, and the row sets aside only
        // one icon's width for the two.
        shadow.SceneObject.RectTransform.Holding(badge);
        // The slots start without a sprite and disabled, so no blank square is drawn before an
        // officer is shown. The row below names them by index, so another slot has to be added in
        // both places.
        var slots = new[] { Picture(null, Theme.SmallIcon), Picture(null, Theme.SmallIcon) };
        foreach (var slot in slots)
            slot.Enabled = false;
        var icons = CardConfigs.Officers();
        // The list follows the enum, leaving out None. A new ManagerType enters it by itself, but
        // needs its picture set in CardConfigs.Officers.
        var officerIcons = Enum.GetValues<ManagerType>()
            .Where(type => type != ManagerType.None)
            .Select(type => new ManagerTypeIcon { NeedManagerType = type, ManagerIcon = icons.GetIcon(type) })
            .ToArray();
        var percent = Text("0%");
        var colors = percent.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        graphic = percent,
                        firstColor = Theme.Confirm,
                        secondColor = Theme.Quiet,
                    },
                ],
            }
        );
        var share = Income();
        var line = Row(shadow, Text("Officers").Filling(), slots[0], slots[1], percent, share.Label)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Officers");
        // The full path is needed because the bare name Officers means this method here. First
        // throws when the settings hold no quartermaster, so the screen cannot be built without
        // one.
        var quartermaster = Korvel
            .Content.Combat.Officers.Officers.Settings()
            .component._configs.First(officer => officer.managerType == ManagerType.Quartermaster);
        // The quartermaster's first effect must be the income increase: an empty list or another
        // effect type throws here. Its Value is printed as it stands, rounded to a whole number,
        // so 15 reads "15%" while 0.15 would read "0%".
        var offered = (RegularIncomeIncreaseEffectConfig)quartermaster.effects[0];
        var hire = Korvel.Content.Screens.Store.StoreLayout.HireButton(ManagerType.Quartermaster);
        var offerRow = Row(
                Picture(Icon.Income, Theme.SmallIcon),
                Quiet($"A quartermaster adds {offered.Value:0}% to the base's income.").Filling(),
                hire
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("OfficerOffer");
        // The offer starts hidden and stays so until its object is activated. Its panel component
        // sits on this same row and is passed to StatisticAgentIncome below.
        offerRow.SceneObject.SetActive(false);
        var offer = offerRow.With(
            new AgentManagerOfferPanel
            {
                _agentConfig = quartermaster,
                currentElement = UiElementType.StatisticsScreen,
                _hireButton = hire,
            }
        );
        var card = Card(line, offerRow).Spaced(6).Named("OfficersIncome");
        // The component sits on the card, but writes through the widgets given here: the
        // percentage label, the hourly share and the two slots all belong to the line above the
        // offer.
        var panel = card.With(
            new StatisticAgentIncome
            {
                managerTypesContainer = new ManagerTypesContainer
                {
                    managerTypeIcons = officerIcons,
                    availableManagerSlots = slots,
                },
                incomeProfitOutput = percent,
                agentsIncome = share.Output,
                agentManagerOfferPanel = offer,
                agentManagerImage = badge,
                coloredStatPanel = colors,
                defaultText = TextKit.Own("{finances.officers.none}", "[value]%"),
                positiveText = TextKit.Own("{finances.officers.some}", "{0}%"),
            }
        );
        return (card, panel);
    }

    /// <summary>
    /// Makes one hourly figure: a label carrying a color component and an output component that
    /// refers to both. Each call creates new objects, so the four figures on this screen share no
    /// state.
    /// </summary>
    private static (Label Label, IncomeOutput Output) Income()
    {
        // The same dash as specialSymbol below; change both together, so that the label's first
        // look matches what the output writes for it.
        var label = Heading("—");
        var colors = label.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        graphic = label,
                        firstColor = Theme.Confirm,
                        secondColor = Theme.Quiet,
                    },
                ],
            }
        );
        var output = label.With(
            new IncomeOutput
            {
                specialSymbol = "—",
                _output = label,
                _coloredStatePanel = colors,
            }
        );
        return (label, output);
    }

    /// <summary>
    /// The name takes all the spare width, which pushes the values to the right edge, one under
    /// another.
    /// </summary>
    private static HorizontalLayout Line(Sprite icon, string name, Label value) =>
        ListRow(Picture(icon, Theme.SmallIcon), Text(name).Filling(), value)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center);

    /// <summary>
    /// Stacks the icon and its value above a centered caption; EvenRow in Build sets two of these
    /// side by side.
    /// </summary>
    private static VerticalLayout Figure(Sprite icon, Label value, string caption) =>
        Column(
                Row(Picture(icon, Theme.SmallIcon), value).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Quiet(caption).Centered()
            )
            .Spaced(6)
            .Aligned(Alignment.Center);
}
